/*
 * Serialises a running game in one depth-first pass, straight into a JSON writer with no model in
 * between, so the order of the calls is the order of the output and each start call needs its
 * matching end. Write puts down the frame header and the screen, then walks the root objects of
 * the active and the survivor scene. WriteObject calls itself for children, and WriteComponent
 * asks the content bindings which values a component type offers. WriteValue then picks a JSON
 * form by each value's runtime type. Nothing is kept between calls, but component getters run
 * during the dump.
 */
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Content.Binding;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Diagnostics;

/// <summary>
/// Writes every scene object of a runtime as a JSON tree: path, active flags, world position and each
/// component with its simple public values (numbers, texts, flags, enums, vectors, colours). End-to-end
/// scripts and bug reports read it to see the game's state without a debugger.
/// </summary>
public static class StateDump
{
    /// <summary>
    /// The caller keeps ownership of the stream: disposing the JSON writer at the end flushes the
    /// buffered text into it and leaves it open.
    /// </summary>
    public static void Write(EngineRuntime runtime, Stream output)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The dump is a file for people to read, so texts in any language stay as they are rather than as escapes.
        using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        writer.WriteStartObject();
        writer.WriteString("activeScene", runtime.Scenes.ActiveScene.Name);
        writer.WriteNumber("frame", runtime.Clock.FrameCount);
        writer.WriteNumber("time", runtime.Clock.Time);
        WriteScreen(writer, runtime.Screen);
        writer.WriteStartArray("objects");
        // Roots of both scenes share one flat array, the active scene's first; the "scene" text on
        // each object tells them apart.
        foreach (Scene scene in (Scene[])[runtime.Scenes.ActiveScene, runtime.Scenes.SurvivorScene])
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                WriteObject(writer, root, scene);
            }
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public static string ToJson(EngineRuntime runtime)
    {
        using var stream = new MemoryStream();
        Write(runtime, stream);
        // Write has disposed its JSON writer by now, so the stream already holds the complete
        // text.
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteScreen(Utf8JsonWriter writer, ScreenInfo screen)
    {
        writer.WriteStartObject("screen");
        writer.WriteNumber("width", screen.Width);
        writer.WriteNumber("height", screen.Height);
        Rect safe = screen.SafeArea;
        WriteNumbers(writer, "safeArea", safe.X, safe.Y, safe.Width, safe.Height);
        writer.WriteEndObject();
    }

    /// <summary>
    /// The scene is handed down unchanged through the recursion, so a child reports the scene its
    /// root was found in.
    /// </summary>
    private static void WriteObject(Utf8JsonWriter writer, SceneObject sceneObject, Scene scene)
    {
        writer.WriteStartObject();
        writer.WriteString("path", sceneObject.Path);
        writer.WriteString("scene", scene.Name);
        writer.WriteString("tag", sceneObject.Tag);
        writer.WriteBoolean("active", sceneObject.ActiveSelf);
        writer.WriteBoolean("activeInHierarchy", sceneObject.ActiveInHierarchy);
        // Written only when true, so a reader must take a missing "hidden" as false.
        if (sceneObject.Hidden)
        {
            writer.WriteBoolean("hidden", true);
        }

        WriteVector(writer, "position", sceneObject.Transform.Position);
        writer.WriteStartArray("components");
        foreach (Component component in sceneObject.Components)
        {
            WriteComponent(writer, component);
        }

        writer.WriteEndArray();
        writer.WriteStartArray("children");
        foreach (SceneObject child in sceneObject.Children)
        {
            WriteObject(writer, child, scene);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private static void WriteComponent(Utf8JsonWriter writer, Component component)
    {
        writer.WriteStartObject();
        writer.WriteString("type", component.GetType().Name);
        writer.WriteBoolean("enabled", component.Enabled);
        // Looked up by the runtime type, so a derived component lists its own values and not just
        // those of Component.
        foreach (DumpValue dumped in ContentBindings.DumpValues(component.GetType()))
        {
            WriteValue(writer, dumped, component);
        }

        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, DumpValue dumped, Component component)
    {
        string name = dumped.Name;
        object? value;
        // The value is read before its name is written, so a getter that throws leaves no
        // half-written property behind.
        try
        {
            value = dumped.Read(component);
        }
#pragma warning disable CA1031 // A getter that cannot answer now is left out of the dump rather than stopping it.
        catch (Exception)
#pragma warning restore CA1031
        {
            return;
        }

        switch (value)
        {
            case null: writer.WriteNull(name); break;
            case string text: writer.WriteString(name, text); break;
            case bool flag: writer.WriteBoolean(name, flag); break;
            case Enum named: writer.WriteString(name, named.ToString()); break;
            case int number: writer.WriteNumber(name, number); break;
            case long number: writer.WriteNumber(name, number); break;
            // JSON has no number for NaN or infinity and the writer rejects them, so the guard
            // lets them fall to the default case, which writes them as text.
            case float number when float.IsFinite(number): writer.WriteNumber(name, number); break;
            case double number when double.IsFinite(number): writer.WriteNumber(name, number); break;
            case Vector2 vector: WriteNumbers(writer, name, vector.X, vector.Y); break;
            case Vector3 vector: WriteVector(writer, name, vector); break;
            case Color color: WriteNumbers(writer, name, color.R, color.G, color.B, color.A); break;
            // Types without a case end up as text too: a byte of 5 becomes "5" in quotes, not a
            // number.
            default: writer.WriteString(name, value.ToString()); break;
        }
    }

    private static void WriteVector(Utf8JsonWriter writer, string name, Vector3 vector) => WriteNumbers(writer, name, vector.X, vector.Y, vector.Z);

    /// <summary>
    /// Rounds to four decimals to keep positions and colours readable, so 0.123456 comes out as
    /// 0.1235; single float values in WriteValue bypass this and keep their full precision.
    /// </summary>
    private static void WriteNumbers(Utf8JsonWriter writer, string name, params ReadOnlySpan<float> numbers)
    {
        writer.WriteStartArray(name);
        foreach (float number in numbers)
        {
            writer.WriteNumberValue(MathF.Round(number, 4));
        }

        writer.WriteEndArray();
    }
}
