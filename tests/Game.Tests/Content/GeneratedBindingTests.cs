/*
 * Passes one type from each of three assemblies to BindingAudit, and fails if it reports any
 * difference between bindings and declarations.
 */
using Tests.Shared.Binding;

namespace Game.Tests.Content;

public sealed class GeneratedBindingTests
{
    [Fact]
    public void The_framework_game_and_desktop_bindings_match_what_their_classes_declare() =>
        Assert.Empty(BindingAudit.Differences(
            typeof(global::Vantle.VTDirector).Assembly, typeof(global::Game.GameModule).Assembly, typeof(global::Game.Desktop.DesktopApp).Assembly));
}
