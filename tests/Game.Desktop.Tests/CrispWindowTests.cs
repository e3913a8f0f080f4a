using System.Text.Json;
using Game.Tests.Support;
using Tests.Shared;

namespace Game.Desktop.Tests;

public sealed class CrispWindowTests
{
    [Fact]
    public void A_window_half_as_large_again_draws_its_text_as_sharp_and_a_script_picture_stays_at_the_logical_size()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();

        // A 360 x 640 phone shown at its own size, then one and a half times larger.
        (float small, _) = Shoot(display, folder, 360, 640);
        (float large, PngImage logical) = Shoot(display, folder, 540, 960);

        Assert.Equal((360, 640), (logical.Width, logical.Height));

        // Scaled up after drawing, the same text's steepest edges would fall to about two thirds.
        Assert.True(large >= small * 0.9f, FormattableString.Invariant($"The title's edges reach {large:0.00} of its contrast at 540 x 960, but {small:0.00} at 360 x 640."));
    }

    /// <summary>The sharpness of the check scene's title drawn in a window of the given size, and the script's logical-size picture.</summary>
    private static (float Sharpness, PngImage Logical) Shoot(VirtualDisplay display, TempFolder folder, int width, int height)
    {
        string drawn = Path.Combine(folder.Path, $"drawn{width}.png");
        string logical = Path.Combine(folder.Path, $"logical{width}.png");
        string script = Path.Combine(folder.Path, $"script{width}.json");
        File.WriteAllText(script, JsonSerializer.Serialize(new object[]
        {
            new Dictionary<string, object> { ["waitFrames"] = 3 },
            new Dictionary<string, object> { ["screenshot"] = new Dictionary<string, object> { ["file"] = drawn, ["window"] = true } },
            new Dictionary<string, object> { ["screenshot"] = logical },
        }));

        (int exitCode, string output) = GameProcess.RunOn(
            display.Name, "--scene", "WindowCheck", "--screen", "360x640", "--width", $"{width}", "--height", $"{height}", "--script", script, "--data", folder.Path);

        Assert.True(exitCode == 0, output);
        PngImage picture = PngImage.Load(drawn);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        return (Sharpness(picture), PngImage.Load(logical));
    }

    /// <summary>
    /// How steep the title's edges are: the steepest step in brightness between neighbouring pixels, taken
    /// at the 99th centile so a stray pixel does not decide it, as a share of the title's whole contrast.
    /// The title sits in the upper half of the panel at the top of the screen.
    /// </summary>
    private static float Sharpness(PngImage picture)
    {
        int left = (int)(picture.Width * 0.12f), right = (int)(picture.Width * 0.88f);
        int top = (int)(picture.Height * 0.08f), bottom = (int)(picture.Height * 0.18f);
        var steps = new List<float>();
        float darkest = 255f, lightest = 0f;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                float here = Brightness(picture, x, y);
                darkest = MathF.Min(darkest, here);
                lightest = MathF.Max(lightest, here);
                steps.Add(MathF.Abs(Brightness(picture, x + 1, y) - here));
            }
        }

        steps.Sort();
        return steps[(int)(steps.Count * 0.99f)] / (lightest - darkest);
    }

    private static float Brightness(PngImage picture, int x, int y)
    {
        int i = ((y * picture.Width) + x) * 4;
        return (0.3f * picture.Pixels[i]) + (0.59f * picture.Pixels[i + 1]) + (0.11f * picture.Pixels[i + 2]);
    }
}
