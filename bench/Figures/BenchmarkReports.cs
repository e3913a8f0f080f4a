using System.Globalization;
using System.Text;

namespace Figures;

/// <summary>
/// The frame benchmarks' figures from the CSV reports BenchmarkDotNet wrote: for each case (a scene, a sprite
/// count), the engine's frame against its baseline, the method the benchmark marks as the baseline, as the
/// ratio of their minimums, medians and maximums.
/// </summary>
internal static class BenchmarkReports
{
    public static IEnumerable<FigureRow> Read(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*-report.csv", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string[] lines = File.ReadAllLines(file);
            string[] header = Split(lines[0]);
            int mean = Array.IndexOf(header, "Mean"), ratio = Array.IndexOf(header, "Ratio"), method = Array.IndexOf(header, "Method");
            int min = Array.IndexOf(header, "Min"), median = Array.IndexOf(header, "Median"), max = Array.IndexOf(header, "Max"), allocated = Array.IndexOf(header, "Allocated");
            if (mean < 1 || ratio < 0 || min < 0 || median < 0 || max < 0)
            {
                throw new InvalidDataException($"{file} lacks the Min, Median, Max or Ratio column: the benchmark needs [MinColumn], [MedianColumn], [MaxColumn] and a baseline.");
            }

            // The case's parameter is the column before Mean.
            string benchmark = Path.GetFileName(file).Split('-')[0].Split('.')[^1];
            string[][] rows = [.. lines.Skip(1).Select(Split)];
            // The baseline's ratio to itself reads 1.00 but for rounding in a noisy case: it is the method that reads so most often.
            string baselineMethod = rows.Where(row => row[ratio] == "1.00").GroupBy(row => row[method]).MaxBy(methods => methods.Count())?.Key ?? "";
            foreach (IGrouping<string, string[]> group in rows.GroupBy(row => row[mean - 1]))
            {
                string[]? baseline = group.FirstOrDefault(row => row[method] == baselineMethod);
                foreach (string[] row in group.Where(row => !ReferenceEquals(row, baseline)))
                {
                    Spread engine = Times(row, min, median, max);
                    Spread plain = baseline is null ? new Spread(double.NaN, double.NaN, double.NaN) : Times(baseline, min, median, max);
                    var ratios = new Spread(engine.Min / plain.Min, engine.Median / plain.Median, engine.Max / plain.Max);
                    yield return new FigureRow(
                        $"BenchmarkDotNet {benchmark} {header[mean - 1]}={group.Key}: {row[method]} against {baselineMethod}, ms",
                        engine.Show("F3"),
                        plain.Show("F3"),
                        ratios.Show("F2"),
                        $"ratios of min, median, max; allocated {(allocated < 0 ? "?" : row[allocated])} a frame");
                }
            }
        }
    }

    private static Spread Times(string[] row, int min, int median, int max) => new(Milliseconds(row[min]), Milliseconds(row[median]), Milliseconds(row[max]));

    /// <summary>A time as the report writes it ("3.204 ms", "812.5 μs") in milliseconds.</summary>
    private static double Milliseconds(string time)
    {
        string[] parts = time.Replace(",", "", StringComparison.Ordinal).Split(' ');
        double value = double.Parse(parts[0], CultureInfo.InvariantCulture);
        return parts.Length < 2 ? value : parts[1] switch
        {
            "ns" => value / 1e6,
            "μs" or "us" => value / 1e3,
            "ms" => value,
            "s" => value * 1e3,
            _ => throw new InvalidDataException($"Unknown time unit in '{time}'."),
        };
    }

    /// <summary>One CSV line's fields; a quoted field may hold commas.</summary>
    private static string[] Split(string line)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        foreach (char c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
            }
            else if (c == ',' && !quoted)
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else
            {
                field.Append(c);
            }
        }

        fields.Add(field.ToString());
        return [.. fields];
    }
}
