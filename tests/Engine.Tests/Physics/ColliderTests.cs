/*
 * Checks 2D collider shapes in world space: points inside them, overlaps between them and the
 * trigger contacts they cause. The constructor boots an empty scene, and the objects a test makes
 * are used there. Point and overlap questions are asked directly, with no frame stepped, while
 * contacts are found only as the host steps, so that test moves an object and then runs frames.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

[Collection(SharedEngineState.Name)]
public sealed class ColliderTests : IDisposable
{
    private readonly TempContent m_content = new();
    private readonly HeadlessHost m_host;

    public ColliderTests() => m_host = m_content.Scene("Empty", "").Boot("Empty");

    public void Dispose() => m_content.Dispose();

    /// <summary>
    /// The values are shape, world x, world y and whether the point is inside. The box points tell
    /// a turned box from an unturned one: left 4 wide and 2 tall, it would give the opposite answer
    /// for both.
    /// </summary>
    public static TheoryData<string, float, float, bool> Points => new()
    {
        // A 2 × 1 box turned a quarter and scaled by 2 stands 2 wide and 4 tall around (1, 1).
        { "box", 1.9f, 2.9f, true },
        { "box", 2.5f, 1f, false },
        // A circle of 0.5 under a scale of (1, 3) keeps the larger factor: radius 1.5.
        { "circle", 1f, 2.4f, true },
        { "circle", 2.6f, 1.9f, false },
        // The notch of a U-shaped polygon is outside it; its edges count as inside.
        { "polygon", 3f, 3f, false },
        { "polygon", 1.5f, 2.5f, true },
        { "polygon", 1f, 1f, true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_shape_holds_a_world_point_after_its_transform_and_offset(string shape, float x, float y, bool inside)
    {
        var owner = new SceneObject("Shape");
        owner.Transform.Position = new Vector3(1, 1, 0);
        Collider2D collider = shape switch
        {
            "box" => Box(owner),
            "circle" => Circle(owner),
            _ => owner.AddComponent<PolygonCollider2D>(),
        };
        if (collider is PolygonCollider2D polygon)
        {
            // Moved by (1, 1), the notch spans x 2.5 to 3.5 from y 2 up, so (3, 3) falls in it.
            // (1.5, 2.5) is in the left arm and (1, 1) is a corner.
            polygon.Points = [new(0, 0), new(3, 0), new(3, 3), new(2.5f, 3), new(2.5f, 1), new(1.5f, 1), new(1.5f, 3), new(0, 3)];
        }

        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));

        static BoxCollider2D Box(SceneObject owner)
        {
            owner.Transform.LocalRotation = 90f;
            owner.Transform.LocalScale = new Vector3(2, 2, 1);
            var box = owner.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 1);
            return box;
        }

        static CircleCollider2D Circle(SceneObject owner)
        {
            owner.Transform.LocalScale = new Vector3(1, 3, 1);
            var circle = owner.AddComponent<CircleCollider2D>();
            // The offset is scaled too: 0.3 times 3 puts the centre at (1, 1.9). The point (1,
            // 2.4) is 0.5 away, and (2.6, 1.9) is 1.6 away, just past the radius of 1.5.
            circle.Offset = new Vector2(0, 0.3f);
            return circle;
        }
    }

    [Fact]
    public void Trigger_contacts_begin_and_end_once_on_both_sides_and_two_solid_colliders_make_none()
    {
        var zone = new SceneObject("Zone");
        zone.AddComponent<CircleCollider2D>().IsTrigger = true;
        var zoneProbe = zone.AddComponent<ContactProbe>();
        var key = new SceneObject("Key");
        key.Transform.Position = new Vector3(5, 0, 0);
        var keyBox = key.AddComponent<BoxCollider2D>();
        var keyProbe = key.AddComponent<ContactProbe>();
        var wall = new SceneObject("Wall");
        // Wall starts on the very spot of Key. Neither is a trigger, so the key's probe must hear
        // nothing of it.
        wall.Transform.Position = new Vector3(5, 0, 0);
        wall.AddComponent<BoxCollider2D>();

        m_host.Step();
        key.Transform.Position = new Vector3(0.9f, 0, 0);
        // Two frames of the same overlap must give a single begin.
        m_host.RunFrames(2);
        key.Transform.Position = new Vector3(3, 0, 0);
        m_host.Step();
        key.Transform.Position = Vector3.Zero;
        m_host.Step();
        // Switching the collider off ends the contact just as moving away does.
        keyBox.Enabled = false;
        m_host.Step();

        Assert.Equal(["begin Key", "end Key", "begin Key", "end Key"], zoneProbe.Heard);
        Assert.Equal(["begin Zone", "end Zone", "begin Zone", "end Zone"], keyProbe.Heard);
    }

    [Fact]
    public void Polygons_that_cross_or_nest_overlap()
    {
        var outer = new SceneObject("Outer").AddComponent<BoxCollider2D>();
        outer.Size = new Vector2(10, 10);
        // Lies wholly within Outer, so no edges cross and the overlap has to be found by
        // containment.
        var inner = new SceneObject("Inner").AddComponent<BoxCollider2D>();
        var apart = new SceneObject("Apart").AddComponent<PolygonCollider2D>();
        apart.Points = [new(6, 6), new(8, 6), new(7, 8)];
        var crossing = new SceneObject("Crossing").AddComponent<PolygonCollider2D>();
        // Only the corner (4, 4) is inside Outer, which reaches 5 on both axes; Apart starts at 6.
        crossing.Points = [new(4, 4), new(8, 4), new(6, 8)];

        Assert.True(outer.Overlaps(inner));
        Assert.False(outer.Overlaps(apart));
        Assert.True(crossing.Overlaps(outer));
        Assert.False(crossing.Overlaps(inner));
    }

    /// <summary>
    /// Notes the contacts its own object is told of, by the other object's name. Zone and Key carry
    /// one each, so the two sides can be compared.
    /// </summary>
    private sealed class ContactProbe : Component, ITriggerContact2D
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerBegin(Collider2D other) => Heard.Add("begin " + other.SceneObject.Name);

        public void OnTriggerEnd(Collider2D other) => Heard.Add("end " + other.SceneObject.Name);
    }
}
