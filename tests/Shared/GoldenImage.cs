namespace Tests.Shared;

/// <summary>
/// Compares a screenshot with a committed golden picture under one tolerance shared by every rendering test:
/// a pixel differs when a channel is off by more than <see cref="ChannelTolerance"/>, and the pictures match
/// while no more than <see cref="DifferingShare"/> of the pixels differ. On a mismatch it writes a diff
/// picture beside the screenshot: differing pixels red, the rest a faded copy.
/// </summary>
internal static class GoldenImage
{
    public const int ChannelTolerance = 40;
    public const double DifferingShare = 0.005;

    /// <summary>Null when they match, else what differs and where the diff picture is.</summary>
    public static string? Compare(string screenshotPath, string goldenPath)
    {
        PngImage actual = PngImage.Load(screenshotPath);
        PngImage golden = PngImage.Load(goldenPath);
        if (actual.Width != golden.Width || actual.Height != golden.Height)
        {
            return $"The screenshot is {actual.Width}x{actual.Height}, the golden picture {golden.Width}x{golden.Height}.";
        }

        var diff = new PngImage(actual.Width, actual.Height);
        int differing = 0;
        for (int i = 0; i < actual.Pixels.Length; i += 4)
        {
            int worst = 0;
            for (int c = 0; c < 3; c++)
            {
                worst = Math.Max(worst, Math.Abs(actual.Pixels[i + c] - golden.Pixels[i + c]));
            }

            bool differs = worst > ChannelTolerance;
            differing += differs ? 1 : 0;
            diff.Pixels[i] = differs ? (byte)255 : (byte)(golden.Pixels[i] / 4);
            diff.Pixels[i + 1] = differs ? (byte)0 : (byte)(golden.Pixels[i + 1] / 4);
            diff.Pixels[i + 2] = differs ? (byte)0 : (byte)(golden.Pixels[i + 2] / 4);
            diff.Pixels[i + 3] = 255;
        }

        double share = (double)differing / (actual.Width * actual.Height);
        if (share <= DifferingShare)
        {
            return null;
        }

        string diffPath = Path.ChangeExtension(screenshotPath, ".diff.png");
        diff.Save(diffPath);
        return $"{differing} pixels ({share:P2}) differ from {goldenPath} by more than {ChannelTolerance}; see {diffPath}.";
    }
}
