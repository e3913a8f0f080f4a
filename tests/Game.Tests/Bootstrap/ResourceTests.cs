/*
 * Checks lookup order, caching and reuse in the resource classes against files the constructor
 * writes. xUnit builds a new instance for each test, so each one gets its own folder and a newly
 * booted host. The managers are given no folder, so the files must be written and the host booted
 * before a test uses them. Tests that depend on destruction or a scene change drive the host
 * themselves.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Bootstrap;
using Game.Tests.Support;
using Tests.Shared;

namespace Game.Tests.Bootstrap;

/// <summary>The atlases, resource helpers and pool, each made fresh over a small content folder of its own.</summary>
[Collection(SharedGameState.Name)]
public sealed class ResourceTests : IDisposable
{
    private readonly TempFolder m_content = new();
    private readonly HeadlessHost m_host;

    public ResourceTests()
    {
        // Null text creates only the folder, which has to exist before the image is saved into it.
        Write("Atlas/Sheet.png", null);
        new PngImage(64, 32).Save(Path.Combine(m_content.Path, "Atlas", "Sheet.png"));
        Write("Atlas/Items.json", """{ "texture": "Atlas/Sheet", "sprites": { "star": { "rect": [0, 0, 32, 32] }, "key": { "rect": [32, 0, 32, 32] } } }""");
        // Both atlases cut a "star" from the same sheet, at x 0 in Items and x 32 here, so the x
        // of a found sprite tells which atlas it came from.
        Write("Atlas/Badges.json", """{ "texture": "Atlas/Sheet", "sprites": { "star": { "rect": [32, 0, 32, 32] } } }""");
        Write("Sprites/DialogIcons/heroine.png", null);
        new PngImage(8, 8).Save(Path.Combine(m_content.Path, "Sprites", "DialogIcons", "heroine.png"));
        Write("Scenes/Room.json", """{ "objects": [ { "name": "Floor" } ] }""");
        Write("Coin.json", """{ "objects": [ { "name": "Coin" } ] }""");
        m_host = new HeadlessHost(m_content.Path);
        // The start-up callback is empty, so the boot does not run the game's own start-up.
        m_host.Boot(static () => { }, "Room");
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void A_sprite_name_in_two_atlases_is_found_in_the_first_loaded_unless_the_atlas_is_named()
    {
        var atlases = new RVAtlasManager();
        atlases.LoadAtlas("Atlas/Items");
        atlases.LoadAtlas("Atlas/Badges");
        // Loading an atlas that has no file must not throw; asking for it by name later gives
        // null.
        atlases.LoadAtlas("Atlas/Missing");

        Assert.Equal(0f, atlases.GetSprite("star")!.TextureRect.X);
        Assert.Equal(32f, atlases.GetSprite("star", "Badges")!.TextureRect.X);
        // "key" exists only in Items, so naming an atlas must limit the search to it, with no
        // fallback to the others.
        Assert.Null(atlases.GetSprite("key", "Badges"));
        Assert.Null(atlases.GetSprite("star", "Missing"));
        Assert.Throws<InvalidOperationException>(() => atlases.LoadAtlas("Atlas/Items"));

        // Loaded again after removal, the first atlas comes last in the search.
        atlases.RemoveAtlas("Atlas/Items");
        Assert.Null(atlases.GetSprite("key"));
        atlases.LoadAtlas("Atlas/Items");
        Assert.Equal(32f, atlases.GetSprite("star")!.TextureRect.X);
    }

    [Fact]
    public void A_portrait_by_name_and_by_its_full_path_is_one_cache_entry()
    {
        var resources = new ResManager();

        // Without isSpecial the folder is added to the short name; with it the path is used as
        // given. Both must lead to the same cache key.
        Sprite? byName = resources.GetDialogSpRes("heroine", isSpecial: false);
        Sprite? byPath = resources.GetDialogSpRes("Sprites/DialogIcons/heroine", isSpecial: true);

        Assert.NotNull(byName);
        Assert.Same(byName, byPath);
        Assert.Null(resources.GetSpriteRes("DialogIcons/absent", isSpecial: false));
    }

    [Fact]
    public void A_cached_resource_of_another_type_gives_none()
    {
        var cache = new Dictionary<string, object>();
        Sprite sprite = ResManager.GetRes<Sprite>("Sprites/DialogIcons/heroine", cache)!;

        // The path is already cached as a sprite. Asking for it as a template must give null and
        // leave the cached sprite in place.
        Assert.Null(ResManager.GetRes<ObjectTemplate>("Sprites/DialogIcons/heroine", cache));
        Assert.Same(sprite, Assert.Single(cache).Value);
    }

    [Fact]
    public void The_pool_hands_out_a_recovered_copy_again_as_it_was_given_back()
    {
        var pool = new PoolManager();
        ObjectTemplate coin = new ResoucesManager().LoadTemplate("Coin")!;

        SceneObject first = pool.GetResFromPool(coin);
        SceneObject second = pool.GetResFromPool(coin);
        Assert.NotSame(first, second);

        first.SetActive(false);
        pool.RecoverItemForPool(first);
        SceneObject again = pool.GetResFromPool(coin);

        Assert.Same(first, again);
        // The pool does not switch a copy back on, so whoever takes one has to set its active
        // state.
        Assert.False(again.ActiveSelf);
        Assert.NotSame(second, pool.GetResFromPool(coin));
    }

    [Fact]
    public void The_pool_destroys_what_it_did_not_hand_out()
    {
        var pool = new PoolManager();
        ObjectTemplate coin = new ResoucesManager().LoadTemplate("Coin")!;
        pool.GetResFromPool(coin);
        var stranger = new SceneObject("Stranger");
        // It shares its name with a copy the pool did hand out, so a matching name must not be
        // enough to be taken back.
        var lookalike = new SceneObject("Coin");

        pool.RecoverItemForPool(stranger);
        pool.RecoverItemForPool(lookalike);
        // A frame runs before the check, so destruction need not be immediate.
        m_host.Step();

        Assert.Equal((true, true), (stranger.IsDestroyed, lookalike.IsDestroyed));
    }

    [Fact]
    public void A_copy_destroyed_by_a_scene_change_is_not_handed_out_again()
    {
        var pool = new PoolManager();
        ObjectTemplate coin = new ResoucesManager().LoadTemplate("Coin")!;
        SceneObject lost = pool.GetResFromPool(coin);
        pool.RecoverItemForPool(lost);

        // The copy is lying in the pool when the scene change destroys it, so the pool must pass
        // over dead entries when it hands one out.
        m_host.Runtime.Scenes.LoadSceneNow("Room");
        SceneObject fresh = pool.GetResFromPool(coin);

        Assert.True(lost.IsDestroyed);
        Assert.False(fresh.IsDestroyed);
    }

    private void Write(string resourceFile, string? text)
    {
        string path = Path.Combine(m_content.Path, resourceFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }
    }
}
