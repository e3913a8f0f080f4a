/*
 * Pins the panel table that UIConfig.Init sets up: id, template, order and link flag for ids 1 to
 * 9, the separate registration order, and the exception for an unknown id.
 */
using Game.Panels;

namespace Game.Tests.Panels;

public sealed class UIConfigTests
{
    [Fact]
    public void The_nine_panels_have_their_templates_orders_and_registration_order()
    {
        UIConfig.Init();
        // The second call must add nothing, since RegistrationOrder still has to list each id
        // once.
        UIConfig.Init();

        Assert.Equal(
            [
                "1 GameUI 0 False", "2 BagPanel 0 True", "3 GameWinPanel 10 False", "4 GameLosePanel 10 False",
                "5 BagItemPanel 0 False", "6 AnswerPanel 0 False", "7 SetUpPanel 0 False", "8 TipPanel 0 False",
                "9 GuidePanel 1 False",
            ],
            Enumerable.Range(1, 9).Select(UIConfig.GetVTUIVo).Select(vo => $"{vo.UIID} {vo.Url} {vo.Order} {vo.IsLink}"));
        Assert.Equal([1, 2, 3, 4, 5, 8, 7, 6, 9], UIConfig.RegistrationOrder);
        Assert.Throws<KeyNotFoundException>(() => UIConfig.GetVTUIVo(10));
    }
}
