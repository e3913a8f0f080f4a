using Engine.Rendering;

namespace Engine.Tests.Scenes;

/// <summary>Keeps the texts each frame drew and each bake ahead asked for, in order.</summary>
internal sealed class TextBakingBackend : IRenderBackend, ITextPreparer
{
    public List<(string Call, string[] Texts)> Calls { get; } = [];

    public void Draw(DrawList frame) => Calls.Add(("draw", TextsOf(frame)));

    public void Expect(string? font, float fontSize, IEnumerable<string> texts)
    {
    }

    public void Bake(DrawList frame) => Calls.Add(("bake", TextsOf(frame)));

    private static string[] TextsOf(DrawList frame) =>
        [.. frame.Where(static command => command.Kind == DrawCommandKind.Text).Select(static command => command.Text ?? "")];
}
