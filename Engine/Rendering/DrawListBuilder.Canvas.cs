using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Rendering;

internal sealed partial class DrawListBuilder
{
    /// <summary>
    /// Viewports announced by a ScrollView on another element; the clip starts when the walk
    /// reaches the viewport itself, so the ScrollView has to be visited first.
    /// </summary>
    private readonly List<RectTransform> m_clippedViewports = [];
    /// <summary>
    /// A stack of the open clips in screen pixels. Each is already cut by the ones around it, so
    /// the last alone is the area in force.
    /// </summary>
    private readonly List<Rect> m_clips = [];
    private Matrix3x2 m_canvasToScreen;
    private Entry m_canvasEntry;

    private void EmitCanvas(Canvas canvas, Entry entry)
    {
        RectTransform root = canvas.RectTransform!;
        canvas.FitToScreen();
        m_canvasToScreen = canvas.CanvasToScreen();
        m_canvasEntry = entry;
        m_clippedViewports.Clear();
        m_clips.Clear();

        // The canvas's own plane is the frame of reference: where its object sits in the world does not matter.
        VisitElement(root, Matrix3x2.Identity, parentRect: default);
    }

    private void VisitElement(RectTransform element, Matrix3x2 toCanvas, Rect parentRect)
    {
        SceneObject node = element.SceneObject;
        // Runs before this element's rect is read and its children are visited, so what it changes
        // shows in the same frame.
        if (node.GetComponent<ListLayout>() is { IsActiveAndEnabled: true } layout)
        {
            layout.Arrange();
        }

        Rect rect = element.RectWithin(parentRect);
        Matrix3x2 toScreen = toCanvas * m_canvasToScreen;
        bool clipped = false;
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { IsActiveAndEnabled: true } image:
                    EmitImage(image, rect, toScreen);
                    break;
                case Text { IsActiveAndEnabled: true } text:
                    EmitText(text, rect, toScreen);
                    break;
                case ScrollView { IsActiveAndEnabled: true, ClipContent: true, ViewRect: { } viewport } scrollView:
                    // When the ScrollView sits on its own viewport, the clip starts at once:
                    // components listed before it are drawn outside the clip, later ones inside.
                    if (ReferenceEquals(viewport, element))
                    {
                        clipped = PushClip(scrollView, rect, toScreen);
                    }
                    else
                    {
                        m_clippedViewports.Add(viewport);
                    }

                    break;
                default:
                    break;
            }
        }

        // Reached after the viewport's own components were emitted, so its background is bound
        // only by outer clips; the new clip holds the children.
        if (!clipped && m_clippedViewports.Count > 0 && m_clippedViewports.Contains(element))
        {
            clipped = PushClip(element.SceneObject.GetComponentInParent<ScrollView>(), rect, toScreen);
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            SceneObject child = node.GetChild(i);
            // Skipping a child skips its whole subtree, so UI below an inactive object or one
            // without a RectTransform is not drawn.
            if (child.ActiveSelf && !child.IsDestroyed && child.Transform is RectTransform childRect)
            {
                // Must come before LocalMatrix, which reads the child's local position and scale.
                // In the product the child's matrix stands first, as System.Numerics transforms
                // row vectors: local to parent, then parent to canvas.
                childRect.RefreshPlacement(rect);
                VisitElement(childRect, LocalMatrix(childRect) * toCanvas, rect);
            }
        }

        if (clipped)
        {
            PopClip();
        }
    }

    private void EmitImage(Image image, Rect rect, Matrix3x2 toScreen)
    {
        if (image.Color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        Sprite? sprite = image.ActiveSprite;
        Rect texture = sprite?.TextureRect ?? default;
        float left = rect.X, bottom = rect.Y, right = rect.XMax, top = rect.YMax;
        if (sprite is not null && sprite.PixelSize != texture.Size)
        {
            // The whole picture is stretched over the rectangle; a trimmed sprite's texture covers only part of it.
            float scaleX = rect.Width / sprite.PixelSize.X, scaleY = rect.Height / sprite.PixelSize.Y;
            left = rect.X + (sprite.TrimOffset.X * scaleX);
            top = rect.YMax - (sprite.TrimOffset.Y * scaleY);
            right = left + (texture.Width * scaleX);
            bottom = top - (texture.Height * scaleY);
        }

        float amount = 1f;
        if (image.ImageType == ImageType.Filled)
        {
            amount = image.FillAmount;
            if (amount <= 0f)
            {
                return;
            }

            // The cut is measured across the whole rectangle, so a trimmed sprite fills as its whole picture would.
            if (image.FillMethod == FillMethod.Horizontal)
            {
                float cut = Math.Min(right, rect.X + (rect.Width * amount));
                if (cut <= left)
                {
                    return;
                }

                texture = texture with { Width = texture.Width * (cut - left) / (right - left) };
                right = cut;
            }
            else if (image.FillMethod == FillMethod.Vertical)
            {
                float cut = Math.Min(top, rect.Y + (rect.Height * amount));
                if (cut <= bottom)
                {
                    return;
                }

                // Texture rows count from the top, so the filled bottom part starts further down.
                float kept = (cut - bottom) / (top - bottom);
                texture = texture with { Y = texture.Y + (texture.Height * (1f - kept)), Height = texture.Height * kept };
                top = cut;
            }
        }

        var local = new Quad(new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top));
        local = image.VerticesForDrawing(local, rect);
        var quad = new Quad(
            Vector2.Transform(local.BottomLeft, toScreen), Vector2.Transform(local.BottomRight, toScreen),
            Vector2.Transform(local.TopRight, toScreen), Vector2.Transform(local.TopLeft, toScreen));
        if (IsClippedAway(quad))
        {
            return;
        }

        ref DrawCommand command = ref StartUICommand(DrawCommandKind.Image, image);
        command.Quad = quad;
        command.TexturePath = sprite?.TexturePath;
        command.TextureRect = texture;
        command.Color = image.Color;
        command.Material = image.MaterialForDrawing;
        command.ImageType = image.ImageType;
        command.FillMethod = image.FillMethod;
        command.FillAmount = amount;
    }

    private void EmitText(Text text, Rect rect, Matrix3x2 toScreen)
    {
        if (text.Color.A <= 0f || text.Value.Length == 0)
        {
            return;
        }

        Quad quad = MakeQuad(rect.X, rect.Y, rect.XMax, rect.YMax, toScreen);
        // Glyphs may stand a little outside their box (a line too many, a tall accent), so off the screen a box
        // is dropped only when it is more than a line away.
        float fontSize = text.DrawnFontSize(rect.Size, m_measurer, m_textScale) * Vector2.TransformNormal(Vector2.UnitY, toScreen).Length();
        if (IsClippedAway(quad, offScreenMargin: fontSize))
        {
            return;
        }

        ref DrawCommand command = ref StartUICommand(DrawCommandKind.Text, text);
        command.Quad = quad;
        command.Color = text.Color;
        command.Material = text.MaterialForDrawing;
        command.Text = text.Value;
        command.Font = text.Font;
        // Glyphs grow with the element's own vertical scale too, as a popping panel's texts do.
        command.FontSize = fontSize;
        command.Alignment = text.Alignment;
        command.Wrap = text.Wrap;
        command.FillAmount = 1f;
    }

    private ref DrawCommand StartUICommand(DrawCommandKind kind, Component? owner)
    {
        ref DrawCommand command = ref m_list.Add();
        command.Kind = kind;
        command.Owner = owner;
        // An entry layer of int.MaxValue is reported as 0 in the command; other layers pass
        // unchanged.
        command.SortingLayer = m_canvasEntry.Layer == int.MaxValue ? 0 : m_canvasEntry.Layer;
        command.SortingOrder = m_canvasEntry.Order;
        return ref command;
    }

    /// <summary>Starts drawing only inside the viewport (and any clip around it); always true, so the caller pops it.</summary>
    private bool PushClip(ScrollView? owner, Rect viewport, Matrix3x2 toScreen)
    {
        // The clip is a Rect, so a rotated viewport clips to the bounds of its quad, not to its
        // slanted outline.
        Rect clip = MakeQuad(viewport.X, viewport.Y, viewport.XMax, viewport.YMax, toScreen).Bounds;
        if (m_clips.Count > 0)
        {
            clip = Intersect(clip, m_clips[^1]);
        }

        m_clips.Add(clip);
        ref DrawCommand command = ref StartUICommand(DrawCommandKind.PushClip, owner);
        command.ClipRect = clip;
        return true;
    }

    private void PopClip()
    {
        m_clips.RemoveAt(m_clips.Count - 1);
        // Nested empty clips vanish together: removing the inner PushClip makes the outer one last
        // again, so its own PopClip removes it too.
        if (m_list.Last.Kind == DrawCommandKind.PushClip)
        {
            // Nothing was drawn inside: leave no empty pair for the backend.
            m_list.RemoveLast();
            return;
        }

        StartUICommand(DrawCommandKind.PopClip, owner: null);
    }

    /// <summary>
    /// Whether the quad lies wholly outside the current clip, touching edges included, or, where nothing clips,
    /// more than <paramref name="offScreenMargin"/> outside the screen: drawing it would change no pixel, and
    /// a card waiting past the screen's edge does not have its texture loaded before it slides in.
    /// </summary>
    private bool IsClippedAway(Quad quad, float offScreenMargin = 0f)
    {
        Rect bounds = quad.Bounds;
        if (m_clips.Count == 0)
        {
            return IsOffScreen(bounds, offScreenMargin);
        }

        Rect clip = m_clips[^1];
        // Bounds starting at X 100 beside a clip ending at 100 share only an edge and are dropped.
        return bounds.XMax <= clip.X || bounds.X >= clip.XMax || bounds.YMax <= clip.Y || bounds.Y >= clip.YMax;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        Vector2 min = Vector2.Max(a.Min, b.Min);
        // Keeping max at or above min gives areas that do not meet a size of zero, never a
        // negative one: 0 to 10 against 20 to 30 yields 20 to 20.
        Vector2 max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    private static Matrix3x2 LocalMatrix(Transform transform)
    {
        Vector3 position = transform.LocalPosition;
        Vector3 scale = transform.LocalScale;
        // Scales first, then rotates, then moves, so neither scale nor rotation shifts the
        // element's position. LocalRotation is in degrees and is converted to radians.
        return Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(transform.LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(position.X, position.Y);
    }
}
