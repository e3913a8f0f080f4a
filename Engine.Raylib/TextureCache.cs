using System.Diagnostics;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// GPU textures by resource path, kept while a scene uses them (<see cref="SceneUseLedger{TKey}"/>: what the scene
/// left used alone goes once the next scene's first frame is drawn). A texture is read on first use, or readied ahead
/// (<see cref="Prepare"/>): its PNG is decoded on a worker thread, since decoding needs no GPU, and uploaded
/// on the main thread, where the GPU is, in strips of rows, a slice of time each frame, so that not even a
/// large atlas stalls a frame.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Upload time a frame gives to readied textures at least.</summary>
    private static readonly TimeSpan s_uploadSlice = TimeSpan.FromMilliseconds(3);

    /// <summary>Pixels sent in one go: a strip of a large atlas takes about a millisecond.</summary>
    private const int StripPixels = 512 * 1024;

    private readonly ContentResolver m_content;
    private readonly Dictionary<string, Texture2D?> m_textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Pending> m_pending = new(StringComparer.Ordinal);
    private readonly SceneUseLedger<string> m_uses = new(StringComparer.Ordinal);
    private readonly List<string> m_unused = [];

    // What making a texture's GPU storage has cost per pixel so far: the driver allocates and clears it in one
    // go, which for a large atlas takes most of a frame, so a frame that has sent something already starts a
    // texture only when that fits in what is left of its slice.
    private double m_startMillisecondsPerPixel;

    public TextureCache(ContentResolver content)
    {
        m_content = content;
    }

    /// <summary>The texture behind <paramref name="resourcePath"/>, or none when its PNG cannot be read (logged once).</summary>
    public Texture2D? Get(string resourcePath)
    {
        m_uses.Use(resourcePath);
        if (m_textures.TryGetValue(resourcePath, out Texture2D? known))
        {
            return known;
        }

        if (m_pending.TryGetValue(resourcePath, out Pending? pending))
        {
            // Drawn before its slices came: the rest of it is waited for and sent now.
            while (!pending.Upload(TimeSpan.MaxValue))
            {
            }

            return Finish(resourcePath, pending);
        }

        Texture2D? texture = null;
        if (m_content.TryResolve(resourcePath, ".png", out string file))
        {
            Texture2D loaded = LoadTexture(file);
            if (loaded.Id != 0)
            {
                SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
        }

        return Keep(resourcePath, texture);
    }

    /// <summary>
    /// Decodes the pictures of <paramref name="resourcePaths"/> one after another on the calling thread, for a
    /// worker that has time before there is a GPU to send them to (while the window opens): one at a time, so the
    /// decoder's working memory is held for one picture only. A path not in content is left out, for the cache to
    /// tell when it is asked for. CPU only; the main thread takes them with <see cref="Adopt"/>.
    /// </summary>
    public static List<(string Path, Image? Picture)> DecodeAhead(ContentResolver content, IReadOnlyList<string> resourcePaths)
    {
        var decoded = new List<(string Path, Image? Picture)>(resourcePaths.Count);
        foreach (string path in resourcePaths)
        {
            if (content.TryResolve(path, ".png", out string file) && !decoded.Exists(d => d.Path == path))
            {
                decoded.Add((path, Decode(file)));
            }
        }

        return decoded;
    }

    /// <summary>Takes pictures decoded ahead (<see cref="DecodeAhead"/>) as textures on their way, to be sent as any readied one is.</summary>
    public void Adopt(IEnumerable<(string Path, Image? Picture)> decoded)
    {
        foreach ((string path, Image? picture) in decoded)
        {
            if (m_textures.ContainsKey(path) || m_pending.ContainsKey(path))
            {
                Free(picture);
                continue;
            }

            m_pending[path] = new Pending(Task.FromResult(picture));
        }
    }

    /// <summary>Lets go of pictures decoded ahead that no cache will take: the window did not open.</summary>
    public static void Free(IEnumerable<(string Path, Image? Picture)> decoded)
    {
        foreach ((_, Image? picture) in decoded)
        {
            Free(picture);
        }
    }

    private static void Free(Image? picture)
    {
        if (picture is { } image)
        {
            UnloadImage(image);
        }
    }

    /// <summary>Whether <paramref name="resourcePath"/> is uploaded, or known to be missing: drawing it now costs nothing more.</summary>
    public bool Has(string resourcePath) => m_textures.ContainsKey(resourcePath);

    /// <summary>
    /// Starts decoding the textures of <paramref name="resourcePaths"/> that are neither loaded nor under way,
    /// all at once, then sends those decoded for <paramref name="time"/> of this frame (a slice at least); true
    /// once every one is loaded or known missing. A path asked for again, ready or under way, starts nothing more.
    /// </summary>
    public bool Prepare(IReadOnlyList<string> resourcePaths, TimeSpan time = default)
    {
        TimeSpan slice = time > s_uploadSlice ? time : s_uploadSlice;
        foreach (string path in resourcePaths)
        {
            m_uses.Use(path);
            if (m_textures.ContainsKey(path) || m_pending.ContainsKey(path))
            {
                continue;
            }

            if (m_content.TryResolve(path, ".png", out string file))
            {
                m_pending[path] = new Pending(Task.Run(() => Decode(file)));
            }
            else
            {
                Keep(path, null);
            }
        }

        long start = Stopwatch.GetTimestamp();
        bool ready = true;
        bool worked = false;
        foreach (string path in resourcePaths)
        {
            if (m_textures.ContainsKey(path))
            {
                continue;
            }

            Pending pending = m_pending[path];
            TimeSpan left = slice - Stopwatch.GetElapsedTime(start);
            if (left <= TimeSpan.Zero || (worked && !pending.Started && pending.StartCost(m_startMillisecondsPerPixel) > left))
            {
                ready = false;
                continue;
            }

            bool wasStarted = pending.Started;
            bool done = pending.Upload(left);
            worked |= pending.Started;
            if (!wasStarted && pending.Started && pending.Pixels > 0)
            {
                m_startMillisecondsPerPixel = pending.StartTime.TotalMilliseconds / pending.Pixels;
            }

            if (done)
            {
                Finish(path, pending);
            }
            else
            {
                ready = false;
            }
        }

        return ready;
    }

    /// <summary>A scene was entered: its textures are its own, on screen or not, and those of the kept templates stay for good.</summary>
    public void SceneEntered(SceneResources scene)
    {
        m_uses.SceneEntered(scene.TexturePaths);
        m_uses.Keep(scene.KeptTexturePaths);
    }

    /// <summary>
    /// After a frame was drawn: once after each scene change, unloads the textures not used since, neither by the
    /// new scene's build nor in that frame. One still readying (for a scene asked for next) is left to finish.
    /// </summary>
    public void ReleaseUnused()
    {
        if (!m_uses.TakeUnused(m_unused))
        {
            return;
        }

        foreach (string path in m_unused)
        {
            // A path known to be missing costs nothing to remember, and is told once.
            if (m_textures.TryGetValue(path, out Texture2D? texture) && texture is { } loaded)
            {
                UnloadTexture(loaded);
                m_textures.Remove(path);
            }
        }

        m_unused.Clear();
    }

    public void Dispose()
    {
        foreach (Pending pending in m_pending.Values)
        {
            pending.Abandon();
        }

        m_pending.Clear();
        foreach (Texture2D? texture in m_textures.Values)
        {
            if (texture is { } loaded)
            {
                UnloadTexture(loaded);
            }
        }

        m_textures.Clear();
        m_uses.Clear();
    }

    /// <summary>The decoded pixels of <paramref name="file"/>; none when it is not a picture. CPU only, for any thread.</summary>
    private static Image? Decode(string file)
    {
        Image image = LoadImage(file);
        return IsImageValid(image) ? image : null;
    }

    private Texture2D? Finish(string resourcePath, Pending pending)
    {
        m_pending.Remove(resourcePath);
        return Keep(resourcePath, pending.Texture);
    }

    private Texture2D? Keep(string resourcePath, Texture2D? texture)
    {
        if (texture is null)
        {
            Log.Error($"The texture '{resourcePath}' could not be loaded from content/{resourcePath}.png; its sprites are drawn as plain quads.");
        }

        m_textures[resourcePath] = texture;
        return texture;
    }

    /// <summary>A texture on its way: decoding on a worker, then sent to the GPU a strip of rows at a time.</summary>
    private sealed class Pending(Task<Image?> decoding)
    {
        private Image m_image;
        private Texture2D m_texture;
        private int m_rowsSent;
        private bool m_started;

        /// <summary>The finished texture; none when the file was no picture or the GPU refused it.</summary>
        public Texture2D? Texture { get; private set; }

        /// <summary>Whether its GPU storage is made (or it turned out to have none); strips follow.</summary>
        public bool Started => m_started;

        /// <summary>The picture's size in pixels once decoded; 0 before, or when it is no picture.</summary>
        public long Pixels => decoding.IsCompletedSuccessfully && decoding.Result is { } image ? (long)image.Width * image.Height : 0;

        /// <summary>How long making its GPU storage took.</summary>
        public TimeSpan StartTime { get; private set; }

        /// <summary>What making its GPU storage should take, at <paramref name="millisecondsPerPixel"/>; nothing while that is unknown.</summary>
        public TimeSpan StartCost(double millisecondsPerPixel) => TimeSpan.FromMilliseconds(Pixels * millisecondsPerPixel);

        /// <summary>Sends strips until <paramref name="budget"/> is spent; true once the whole texture is there (or failed).</summary>
        public bool Upload(TimeSpan budget)
        {
            if (!m_started)
            {
                if (budget != TimeSpan.MaxValue && !decoding.IsCompleted)
                {
                    return false;
                }

                m_started = true;
                long starting = Stopwatch.GetTimestamp();
                bool made = Start(decoding.GetAwaiter().GetResult());
                StartTime = Stopwatch.GetElapsedTime(starting);
                if (!made)
                {
                    return true;
                }
            }

            long start = Stopwatch.GetTimestamp();
            int rows = Math.Max(1, StripPixels / m_image.Width);
            while (m_rowsSent < m_image.Height)
            {
                int count = Math.Min(rows, m_image.Height - m_rowsSent);
                byte* strip = (byte*)m_image.Data + GetPixelDataSize(m_image.Width, m_rowsSent, m_image.Format);
                UpdateTextureRec(m_texture, new Rectangle(0, m_rowsSent, m_image.Width, count), strip);
                m_rowsSent += count;
                if (Stopwatch.GetElapsedTime(start) >= budget && m_rowsSent < m_image.Height)
                {
                    return false;
                }
            }

            // Freeing a large picture's pixels takes the best part of a millisecond; any thread may.
            Image sent = m_image;
            m_image = default;
            _ = Task.Run(() => UnloadImage(sent));
            SetTextureFilter(m_texture, TextureFilter.Bilinear);
            Texture = m_texture;
            return true;
        }

        /// <summary>Drops the decoded pixels and the part sent; the texture is not wanted any more.</summary>
        public void Abandon()
        {
            if (!m_started)
            {
                m_started = true;
                if (decoding.GetAwaiter().GetResult() is { } image)
                {
                    UnloadImage(image);
                }

                return;
            }

            if (m_image.Data is not null)
            {
                UnloadImage(m_image);
            }

            if (m_texture.Id != 0 && Texture is null)
            {
                UnloadTexture(m_texture);
            }
        }

        /// <summary>Makes the empty texture the strips go into; false when there is nothing to send.</summary>
        private bool Start(Image? decoded)
        {
            if (decoded is not { } image)
            {
                return false;
            }

            uint id = Rlgl.LoadTexture(null, image.Width, image.Height, image.Format, 1);
            if (id == 0)
            {
                UnloadImage(image);
                return false;
            }

            m_image = image;
            m_texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = image.Format };
            return true;
        }
    }
}
