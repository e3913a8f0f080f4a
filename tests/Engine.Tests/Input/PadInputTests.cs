using Engine.Input;

namespace Engine.Tests.Input;

public sealed class PadInputTests
{
    /// <summary>A pad's button is its key as well, held and pressed alike; the keyboard's own key and the pad's add up.</summary>
    [Fact]
    public void A_pad_button_presses_its_key_with_edges_and_the_keyboard_still_counts_while_the_pad_is_up()
    {
        var input = new InputState();
        var seen = new List<string>();
        foreach ((bool pad, bool key) in ((bool, bool)[])[(true, false), (true, false), (false, false), (false, true), (true, true), (false, false)])
        {
            input.SetPadButton(PadButton.Confirm, pad);
            input.SetKey(Key.Enter, key);
            input.BeginFrame();
            seen.Add($"{(input.WentDown(Key.Enter) ? "down" : input.IsHeld(Key.Enter) ? "held" : input.WentUp(Key.Enter) ? "up" : "-")}" +
                $"/{(input.WentDown(PadButton.Confirm) ? "down" : input.IsHeld(PadButton.Confirm) ? "held" : "-")}");
        }

        Assert.Equal("down/down held/held up/- down/- held/down up/-", string.Join(' ', seen));
    }
}
