namespace SoundGen;

/// <summary>
/// A sound being built: voices are added sample by sample and the result is levelled at the end. A looping
/// mixer folds what rings past its end back onto its start, so the loop point has no gap and no click.
/// </summary>
internal sealed class Mixer(double seconds, bool loop)
{
    public const int SampleRate = 22050;

    /// <summary>The loudest a finished sound gets, below full scale so the soft clip never bites hard.</summary>
    private const float Peak = 0.8f;

    private readonly float[] m_samples = new float[(int)Math.Round(seconds * SampleRate)];

    /// <summary>Adds <paramref name="voice"/>, a function of the time since the voice began, from <paramref name="start"/> for <paramref name="length"/> seconds.</summary>
    public void Add(double start, double length, Func<double, double> voice)
    {
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(length * SampleRate);
        for (int i = 0; i < count; i++)
        {
            int index = first + i;
            if (loop)
            {
                index %= m_samples.Length;
            }
            else if (index >= m_samples.Length)
            {
                break;
            }

            m_samples[index] += (float)voice((double)i / SampleRate);
        }
    }

    /// <summary>The samples scaled to <see cref="Peak"/> and rounded off by a soft clip.</summary>
    public float[] Finish()
    {
        float loudest = 0f;
        foreach (float sample in m_samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        float gain = loudest > 0f ? Peak / loudest : 1f;
        var result = new float[m_samples.Length];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = MathF.Tanh(m_samples[i] * gain * 1.1f) / MathF.Tanh(1.1f);
        }

        return result;
    }
}
