/*
 * Turns a script's JSON text into the ordered list of ScriptStep records that ScriptRunner plays,
 * checking shape and ranges before a step is played. Read parses the text and hands each array
 * element to ReadStep, which picks a reading by the action's name and leaves the compound values
 * to ReadDrag, ReadScreenshot and ReadWaitFor. Problems found in the script's content surface as a
 * ScriptFailure, and the first one ends the reading, so no partial list is returned. Whether a
 * named object or scene exists is not checked here, since that is known only while the game runs.
 */
using System.Numerics;
using System.Text.Json;

namespace Game.Desktop.Scripting;

/// <summary>Reads a script: a JSON list of steps, each an object with one action key; the README lists them.</summary>
public static class ScriptReader
{
    /// <summary>How long a wait for an object lasts when the step gives no limit: ten seconds at 60 frames a second.</summary>
    public const int DefaultWaitForFrames = 600;

    /// <summary>The longest wait a step may ask for, ten minutes at 60 frames a second: a script is a test, not a soak.</summary>
    public const int MaxFrames = 36000;

    /// <summary>
    /// Matches MaxFrames at 60 frames a second: 36000 / 60 = 600.
    /// </summary>
    public const float MaxSeconds = 600f;

    /// <summary>
    /// Built from the same enum names that IsKeyName accepts, so the list in the failure message
    /// and the check stay in step when a key is added.
    /// </summary>
    private static readonly string s_keys = string.Join(", ", Enum.GetNames<Engine.Input.Key>());

    /// <summary>
    /// An empty JSON list is valid and gives an empty result.
    /// </summary>
    public static IReadOnlyList<ScriptStep> Read(string json)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The clone outlives the document, which is disposed when the try block ends; elements
            // of a disposed document can no longer be read.
            root = document.RootElement.Clone();
        }
        catch (JsonException error)
        {
            throw new ScriptFailure($"The script is not valid JSON (line {(error.LineNumber ?? 0) + 1}).", error);
        }

        if (root.ValueKind != JsonValueKind.Array)
        {
            throw new ScriptFailure("A script is a JSON list of steps.");
        }

        var steps = new List<ScriptStep>();
        int index = 0;
        foreach (JsonElement step in root.EnumerateArray())
        {
            // Indexes start at 0, so the third step in the list is named "Step 2" in messages.
            steps.Add(ReadStep(step, index++));
        }

        return steps;
    }

    private static ScriptStep ReadStep(JsonElement step, int index)
    {
        // The kind is tested first because enumerating a value that is not an object throws
        // InvalidOperationException. A repeated key counts twice, so {"tap": .., "tap": ..} is
        // refused too.
        if (step.ValueKind != JsonValueKind.Object || step.EnumerateObject().Count() != 1)
        {
            throw new ScriptFailure($"Step {index}: a step is an object with exactly one action, such as {{\"tap\": [360, 640]}}.");
        }

        JsonProperty action = step.EnumerateObject().First();
        JsonElement value = action.Value;
        // Arms are tried from the top. A guarded arm takes a good value, and the unguarded arm of
        // the same name further down catches what the guard refused: {"waitFrames": 40000} fails
        // the 36000 limit and reaches the arm that reports the range. An action added with a guard
        // needs such a fallback, or its bad values would be reported as an unknown action.
        return action.Name switch
        {
            "tap" => ReadPlace(value, out Vector2? point, out string? target) ? new ScriptStep(index, ScriptStepKind.Tap, Point: point, Target: target) : throw Bad(index, "tap", "[x, y] or an object's name"),
            "drag" => ReadDrag(value, index),
            "waitFrames" when TryInt(value, out int frames) && frames is >= 0 and <= MaxFrames => new ScriptStep(index, ScriptStepKind.WaitFrames, Count: frames),
            "waitSeconds" when TryFloat(value, out float seconds) && seconds is >= 0 and <= MaxSeconds => new ScriptStep(index, ScriptStepKind.WaitSeconds, Seconds: seconds),

            "key" when IsKeyName(value) => new ScriptStep(index, ScriptStepKind.Key, Text: value.GetString()!),
            "keyDown" when IsKeyName(value) => new ScriptStep(index, ScriptStepKind.KeyDown, Text: value.GetString()!),
            "keyUp" when IsKeyName(value) => new ScriptStep(index, ScriptStepKind.KeyUp, Text: value.GetString()!),
            "screenshot" when IsText(value) => new ScriptStep(index, ScriptStepKind.Screenshot, Text: value.GetString()!),
            "screenshot" when value.ValueKind == JsonValueKind.Object => ReadScreenshot(value, index),
            "assertScene" when value.ValueKind == JsonValueKind.String => new ScriptStep(index, ScriptStepKind.AssertScene, Text: value.GetString()!),
            "dump" when IsText(value) => new ScriptStep(index, ScriptStepKind.Dump, Text: value.GetString()!),
            "assertObject" when value.ValueKind == JsonValueKind.String && value.GetString()!.Length > 0 => new ScriptStep(index, ScriptStepKind.AssertObject, Target: value.GetString()!),
            "assertObject" => throw Bad(index, "assertObject", "an object's name or path"),
            "waitFor" => ReadWaitFor(value, index),
            "waitFrames" => throw Bad(index, action.Name, $"a number of zero or more, up to {MaxFrames}"),
            "waitSeconds" => throw Bad(index, action.Name, $"a number of zero or more, up to {MaxSeconds}"),
            "key" or "keyDown" or "keyUp" => throw Bad(index, action.Name, $"one of {s_keys}"),
            "screenshot" or "dump" => throw Bad(index, action.Name, "a file's path"),
            "assertScene" => throw Bad(index, action.Name, "a text"),
            _ => throw new ScriptFailure($"Step {index}: unknown action '{action.Name}'; use tap, drag, waitFrames, waitSeconds, waitFor, key, screenshot, assertScene, assertObject or dump."),
        };
    }

    /// <summary>
    /// Each end is read on its own, so a drag may start on a named object and end at a point.
    /// </summary>
    private static ScriptStep ReadDrag(JsonElement value, int index)
    {
        if (value.ValueKind != JsonValueKind.Object
            || !value.TryGetProperty("from", out JsonElement from) || !ReadPlace(from, out Vector2? point, out string? target)
            || !value.TryGetProperty("to", out JsonElement to) || !ReadPlace(to, out Vector2? endPoint, out string? endTarget))
        {
            throw Bad(index, "drag", "{\"from\": [x, y] or a name, \"to\": [x, y] or a name, \"frames\": n}");
        }

        int frames = 10;
        // The default of 10 stands only when "frames" is absent; a present but bad value fails
        // instead of falling back. Zero is refused because PlayerDriver.Drag would then make no
        // moves between pressing and lifting.
        if (value.TryGetProperty("frames", out JsonElement count) && !(TryInt(count, out frames) && frames is > 0 and <= MaxFrames))
        {
            throw Bad(index, "drag", $"\"frames\": a number above 0, up to {MaxFrames}");
        }

        return new ScriptStep(index, ScriptStepKind.Drag, point, endPoint, target, endTarget, frames);
    }

    /// <summary>{"file": path, "window": true} takes the picture at the size the window shows it, not the logical screen's.</summary>
    private static ScriptStep ReadScreenshot(JsonElement value, int index)
    {
        // "window" may be left out, but if present it must be true or false, since GetBoolean
        // below throws on other kinds.
        if (value.TryGetProperty("file", out JsonElement file) && file.ValueKind == JsonValueKind.String && file.GetString()!.Length > 0
            && (!value.TryGetProperty("window", out JsonElement window) || window.ValueKind is JsonValueKind.True or JsonValueKind.False))
        {
            return new ScriptStep(index, ScriptStepKind.Screenshot, Text: file.GetString()!, AsDrawn: value.TryGetProperty("window", out JsonElement asDrawn) && asDrawn.GetBoolean());
        }

        throw Bad(index, "screenshot", "a file name, or {\"file\": name, \"window\": true or false}");
    }

    /// <summary>
    /// Takes a bare name, which gets the default limit, or an object with its own limit. A bad
    /// limit matches neither return and drops to the failure at the end.
    /// </summary>
    private static ScriptStep ReadWaitFor(JsonElement value, int index)
    {
        if (value.ValueKind == JsonValueKind.String && value.GetString()!.Length > 0)
        {
            return new ScriptStep(index, ScriptStepKind.WaitFor, Target: value.GetString()!, Count: DefaultWaitForFrames);
        }

        if (value.ValueKind == JsonValueKind.Object
            && value.TryGetProperty("object", out JsonElement name) && name.ValueKind == JsonValueKind.String && name.GetString()!.Length > 0)
        {
            if (!value.TryGetProperty("frames", out JsonElement limit))
            {
                return new ScriptStep(index, ScriptStepKind.WaitFor, Target: name.GetString()!, Count: DefaultWaitForFrames);
            }

            if (TryInt(limit, out int frames) && frames is > 0 and <= MaxFrames)
            {
                return new ScriptStep(index, ScriptStepKind.WaitFor, Target: name.GetString()!, Count: frames);
            }
        }

        throw Bad(index, "waitFor", $"an object's name or path, or {{\"object\": name or path, \"frames\": n above 0, up to {MaxFrames}}}");
    }

    /// <summary>
    /// On success exactly one of the two results is set, and ScriptRunner.Place relies on that: it
    /// uses the point, else the target without a null check. [360, 640] gives a point; [360] or
    /// [360, "640"] gives false.
    /// </summary>
    private static bool ReadPlace(JsonElement value, out Vector2? point, out string? target)
    {
        point = null;
        target = null;
        if (value.ValueKind == JsonValueKind.String)
        {
            target = value.GetString();
            return !string.IsNullOrEmpty(target);
        }

        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            && TryFloat(value[0], out float x) && TryFloat(value[1], out float y))
        {
            point = new Vector2(x, y);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Refuses blank strings as well as empty ones.
    /// </summary>
    private static bool IsText(JsonElement value) => value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(value.GetString());

    // JsonElement's own TryGet throws on a value that is not a number at all; a script's wrong kind is only a bad step.
    private static bool TryInt(JsonElement value, out int number)
    {
        number = 0;
        // A fraction such as 10.5, or a number beyond the int range such as 3000000000, gives
        // false rather than being rounded or cut.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number);
    }

    private static bool TryFloat(JsonElement value, out float number)
    {
        number = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out number);
    }

    /// <summary>
    /// Returns the failure for the caller to throw, which lets a switch arm use it as an
    /// expression. Bad(2, "dump", "a file's path") reads "Step 2: 'dump' takes a file's path."
    /// </summary>
    private static ScriptFailure Bad(int index, string action, string expected) =>
        new($"Step {index}: '{action}' takes {expected}.");

    // Only a key's own name: the enum parser would also take "1" or "Escape, Enter".
    private static bool IsKeyName(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && Enum.GetNames<Engine.Input.Key>().Contains(value.GetString(), StringComparer.Ordinal);
}
