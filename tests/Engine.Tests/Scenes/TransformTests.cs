using System.Numerics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly TempContent m_content = new TempContent().Scene("Empty", "");

    public TransformTests() => m_content.Boot("Empty");

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void World_values_come_through_a_rotated_and_scaled_parent_and_survive_reparenting()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("Child");
        child.Transform.Position = new Vector3(3, 4, 0);

        child.SetParent(parent);
        AssertNear(new Vector3(3, 4, 0), child.Transform.Position);
        AssertNear(new Vector3(2, 3.5f, -1), child.Transform.LocalPosition);

        child.SetParent(null, keepWorldTransform: false);
        AssertNear(new Vector3(2, 3.5f, -1), child.Transform.Position);
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_cycles_are_refused()
    {
        var parent = new SceneObject("Parent");
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        a.SetParent(parent);
        b.SetParent(parent);

        b.SetAsFirstSibling();

        Assert.Equal([b, a], parent.Children);
        Assert.Equal(1, a.SiblingIndex);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
