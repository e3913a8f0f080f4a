using Engine.Diagnostics;

namespace Engine.Content;

/// <summary>Collects the problems of a load, so one bad field never hides the next one.</summary>
public sealed class ContentReport
{
    private readonly List<ContentProblem> m_problems = [];

    public IReadOnlyList<ContentProblem> Problems => m_problems;

    public bool IsClean => m_problems.Count == 0;

    public void Add(string file, string place, string message) => m_problems.Add(new ContentProblem(file, place, message));

    /// <summary>Writes every problem to the log as an error line.</summary>
    public void LogAll()
    {
        foreach (ContentProblem problem in m_problems)
        {
            Log.Error(problem.ToString());
        }
    }

    public override string ToString() => string.Join(Environment.NewLine, m_problems);
}
