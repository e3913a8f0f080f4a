/*
 * Fails when BindingAudit reports any difference between the engine's binding and its declared
 * classes.
 */
using Tests.Shared.Binding;

namespace Engine.Tests.Content;

public sealed class GeneratedBindingTests
{
    [Fact]
    public void The_engine_binding_matches_what_its_classes_declare() =>
        Assert.Empty(BindingAudit.Differences(typeof(EngineRuntime).Assembly, typeof(GeneratedBindingTests).Assembly));
}
