using System.Text.Json;
using Game.Tests.Support;
using Tests.Shared;

namespace Game.Desktop.Tests;

public sealed class ImageEffectWindowTests
{
    private static readonly string s_golden = Path.Combine(AppContext.BaseDirectory, "Golden", "EffectCheck.png");

    /// <summary>
    /// The same room with and without the camera's bloom and vignette (centred on the star at world (1.2, −0.6),
    /// which the 720 x 1280 screen shows at (495, 708) from its top left).
    /// </summary>
    [Fact]
    public void The_bloom_and_the_vignette_change_the_window_picture_around_the_star_and_at_the_far_corner()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        PngImage with = Shoot(display, folder, "EffectCheck");
        PngImage plain = Shoot(display, folder, "EffectCheckPlain");
        Assert.Null(GoldenImage.Compare(Path.Combine(folder.Path, "EffectCheck.png"), s_golden));

        // The far corner goes dark under the vignette; the wall beside the star, inside the clear circle and out
        // of the glow's reach, stays nearly as it was; the wall around the star is lit by its glow.
        Assert.True(Brightness(with, 10, 10) < Brightness(plain, 10, 10) / 3, $"corner {Brightness(with, 10, 10)} against {Brightness(plain, 10, 10)}");
        int wall = Brightness(with, 620, 560) - Brightness(plain, 620, 560);
        Assert.InRange(wall, -12, 12);
        double glow = GlowAround(with, plain, wall, left: 400, top: 610, right: 590, bottom: 800);
        Assert.True(glow > 8, $"the wall around the star is {glow:F1} brighter on average");
    }

    /// <summary>
    /// How much brighter, on average, the pixels of the box are with the effects than without, counting only
    /// those that show the bare wall without them and leaving out the change <paramref name="wall"/> of the wall
    /// far from anything bright.
    /// </summary>
    private static double GlowAround(PngImage with, PngImage plain, int wall, int left, int top, int right, int bottom)
    {
        int bare = Brightness(plain, 620, 560);
        long sum = 0;
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                if (Math.Abs(Brightness(plain, x, y) - bare) <= 3)
                {
                    sum += Brightness(with, x, y) - Brightness(plain, x, y) - wall;
                    count++;
                }
            }
        }

        return count == 0 ? 0 : (double)sum / count;
    }

    private static PngImage Shoot(VirtualDisplay display, TempFolder folder, string scene)
    {
        string shot = Path.Combine(folder.Path, scene + ".png");
        string script = Path.Combine(folder.Path, scene + ".json");
        File.WriteAllText(script, JsonSerializer.Serialize(new object[]
        {
            new Dictionary<string, object> { ["waitFrames"] = 5 },
            new Dictionary<string, object> { ["screenshot"] = shot },
        }));
        (int exitCode, string output) = GameProcess.RunOn(display.Name, "--scene", scene, "--script", script, "--data", Path.Combine(folder.Path, scene));
        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("did not compile", output, StringComparison.Ordinal);
        return PngImage.Load(shot);
    }

    /// <summary>The sum of red, green and blue of the pixel at (<paramref name="x"/>, <paramref name="y"/>) from the top left.</summary>
    private static int Brightness(PngImage image, int x, int y)
    {
        int at = ((y * image.Width) + x) * 4;
        return image.Pixels[at] + image.Pixels[at + 1] + image.Pixels[at + 2];
    }
}
