using Engine.Hosting;
using Engine.Rendering;
using Game.Bootstrap;
using Game.Tests.Actions;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Tests.Dialogue;

public sealed class DialogueGlyphTests
{
    [Fact]
    public void Opening_a_dialogue_hands_every_line_speaker_and_choice_in_the_players_language_to_the_fonts_at_the_boxs_size() =>
        DialogueStage.Run<DialogueGlyphTests>(nameof(OpenInJapanese));

    private static void OpenInJapanese()
    {
        HeadlessHost host = BootedGame.Boot("jp");
        VTDirector.SP.LoadScene(ActionStage.SceneName);
        host.RunFrames(2);
        var fonts = new ExpectingBackend();
        // Swapped in before the story is placed, or the request would go to the previous backend.
        host.Runtime.Renderer.Backend = fonts;

        DialogueStage.PlaceStory(host, 1);
        host.Step();
        host.Step();

        (string? font, float size, List<string> texts) = Assert.Single(fonts.Expected);
        Engine.UI.Text content = DialogueStage.View().contentTxt!;
        // The expected size is in screen pixels: font size times the canvas's scale factor.
        Assert.Equal((content.Font, content.FontSize * content.RectTransform!.Canvas!.ScaleFactor), (font, size));
        // Japanese where the line has it, English where not, a line's own words as written, speakers' names and choices.
        string[] shown = ["本当？", "B", "As written", UITextVoCfgMgr.SP["role_mia"]!.LangTxt["jp"], "もう一度", "Third|Close|More"];
        Assert.All(shown, text => Assert.Contains(text, texts));
        Assert.DoesNotContain("Not this", texts);
    }

    /// <summary>A backend that draws nothing and keeps what it was asked to bake ahead.</summary>
    private sealed class ExpectingBackend : IRenderBackend, ITextPreparer
    {
        public List<(string? Font, float Size, List<string> Texts)> Expected { get; } = [];

        public void Draw(DrawList frame)
        {
        }

        /// <summary>
        /// Spreading copies the sequence at once, so the record does not depend on the caller's
        /// enumerable afterwards.
        /// </summary>
        public void Expect(string? font, float fontSize, IEnumerable<string> texts) => Expected.Add((font, fontSize, [.. texts]));

        public void Bake(DrawList frame)
        {
        }
    }
}
