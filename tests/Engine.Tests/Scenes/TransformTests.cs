/*
 * Tests how transforms combine through a chain of parents, and how sibling order and parent
 * changes behave. Objects made with new join the current runtime, so the constructor boots a scene
 * without objects before each test. World values are compared with hand-worked numbers or with a
 * product of matrices built by Local, which uses only local values and so does not depend on
 * anything a transform keeps.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

[Collection(SharedEngineState.Name)]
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

        // Without the extra argument the world position is kept and the local one is worked out
        // anew.
        child.SetParent(parent);
        AssertNear(new Vector3(3, 4, 0), child.Transform.Position);
        // From the parent, (3, 4) lies at (-7, 4). Turning back by 90 degrees gives (4, 7),
        // halving for the scale gives (2, 3.5), and z is 0 - 1 = -1.
        AssertNear(new Vector3(2, 3.5f, -1), child.Transform.LocalPosition);

        // Here the local values are kept instead, so without a parent they become the world
        // values.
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
        // A is already a child of Parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    [Fact]
    public void A_kept_world_matrix_follows_every_change_above_it_and_a_change_of_parent()
    {
        var grand = new SceneObject("Grand");
        var parent = new SceneObject("Parent");
        var other = new SceneObject("Other");
        var child = new SceneObject("Child");
        parent.SetParent(grand);
        child.SetParent(parent);
        child.Transform.LocalPosition = new Vector3(1, 2, 0.5f);
        child.Transform.LocalRotation = 30;
        other.Transform.LocalScale = new Vector3(3, 3, 2);
        Transform c = child.Transform;
        // Vectors multiply from the left in System.Numerics, so the child's own matrix comes first
        // and the outermost parent's last.
        Assert.Equal(Local(c) * Local(parent.Transform) * Local(grand.Transform), c.LocalToWorld);

        // Each change reaches a child whose world values were read, and so kept, just before it.
        var changes = new (string What, Action Change, Func<Matrix3x2> Expected)[]
        {
            ("grandparent moved", () => grand.Transform.LocalPosition = new Vector3(5, -3, 2), () => Local(c) * Local(parent.Transform) * Local(grand.Transform)),
            ("parent turned", () => parent.Transform.LocalRotation = 90, () => Local(c) * Local(parent.Transform) * Local(grand.Transform)),
            ("grandparent scaled", () => grand.Transform.LocalScale = new Vector3(2, 0.5f, 1), () => Local(c) * Local(parent.Transform) * Local(grand.Transform)),
            ("moved to another parent", () => child.SetParent(other, keepWorldTransform: false), () => Local(c) * Local(other.Transform)),
            ("new parent moved", () => other.Transform.LocalPosition = new Vector3(-4, 0, 0), () => Local(c) * Local(other.Transform)),
            ("old parent moved", () => parent.Transform.LocalPosition = new Vector3(100, 100, 0), () => Local(c) * Local(other.Transform)),
            ("made a root", () => child.SetParent(null, keepWorldTransform: false), () => Local(c)),
        };
        // The order matters, as each entry builds on the state left by those before it, and the
        // later ones expect the child under Other or without a parent.
        foreach ((string what, Action change, Func<Matrix3x2> expected) in changes)
        {
            // Reading makes the transform keep its matrix, so a change that failed to reach it
            // would leave an old value to be caught below.
            _ = c.LocalToWorld;
            change();
            // The expected matrix is worked out only now, after the change, from the current local
            // values.
            Assert.True(expected() == c.LocalToWorld, what);
        }

        // Kept values agree with the ones made from the chain, z and scale included.
        child.SetParent(other, keepWorldTransform: false);
        Assert.Equal(other.Transform.TransformPoint(c.LocalPosition), c.Position);
        Assert.Equal(new Vector3(3, 3, 2) * c.LocalScale, c.LossyScale);
        // Other is not turned, so the child's own 30 degrees are also its world rotation.
        Assert.Equal(30f, c.Rotation);
    }

    /// <summary>
    /// Scale, then rotation, then translation, with degrees turned into radians (90 becomes about
    /// 1.571). The matrix is flat, so z is left out and has to be checked separately.
    /// </summary>
    private static Matrix3x2 Local(Transform transform) =>
        Matrix3x2.CreateScale(transform.LocalScale.X, transform.LocalScale.Y)
        * Matrix3x2.CreateRotation(transform.LocalRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(transform.LocalPosition.X, transform.LocalPosition.Y);

    /// <summary>
    /// Rotation goes through floating-point sine and cosine, so results are compared within a small
    /// distance instead of exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
