using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Game.Panels;

namespace Game.Content;

/// <summary>
/// No text runs out of its box at the largest text size, in any language. Every text element of every scene and
/// template is laid out at that size in each language with every text it can show: its screen text, the table
/// texts the game fills it from, or what it says itself. Its lines must be no wider than its box (a wrapping text
/// breaks where the painter would; a word wider than the box does not fit) and their block no taller. Boxes are
/// worked out from the files' rectangles on the phone's screen, widths from the shipped font's own advances (by
/// the estimate every headless run uses, should the font not read).
/// </summary>
public sealed partial class LevelCheck
{
    /// <summary>The largest text size a player can choose.</summary>
    private const float LargestTextScale = 1.5f;


    private static readonly Vector2 s_screen = new(EngineRuntime.DefaultScreenWidth, EngineRuntime.DefaultScreenHeight);

    /// <summary>
    /// The texts the game fills from its tables, by file and the element's path in it: a table and field
    /// ("table:Configs/TitleCfg:LangTxt"), the screen texts whose keys match ("keys:^try_"), the choices of the
    /// choice table, the questions, or the widest sample of a number it shows ("sample:12").
    /// </summary>
    private static readonly Dictionary<(string File, string Path), string[]> s_filled = new()
    {
        [("content/AchievementLayout.json", "AchievementLayout/Edge/Card/Name")] = ["keys:^ach_[0-9]+$"],
        [("content/AnswerPanel.json", "AnswerPanel/Box/TipText")] = ["table:Configs/AnswerCfg:LangTxt"],
        [("content/AnswerPanel.json", "AnswerPanel/Box/PageTxt")] = ["sample:" + AnswerPanelCtrl.PageNumber(9, 10)],
        [("content/BagItemPanel.json", "BagItemPanel/Box/Name")] = ["table:Configs/BagItemCfg:Name"],
        [("content/BagItemPanel.json", "BagItemPanel/Box/Desc")] = ["table:Configs/BagItemCfg:Desc"],
        [("content/Dialog/DialugUI.json", "DialugUI/BgImg/NameTxt")] = ["keys:^role_"],
        [("content/Dialog/DialugUI.json", "DialugUI/BgImg/ContentTxt")] = ["table:Configs/DialogCfg:LangTxt"],
        [("content/Dialog/DialugUI.json", "DialugUI/BgImg/ContentTxt1")] = ["table:Configs/DialogCfg:LangTxt"],
        [("content/Dialog/SelectUI.json", "SelectUI/content_txt")] = ["questions"],
        [("content/Dialog/select_item.json", "select_item/Label")] = ["choices"],
        [("content/GameLosePanel.json", "GameLosePanel/Box/Reason")] = ["keys:^lose_"],
        [("content/GameUI.json", "GameUI/SafeArea/TopBar/TitlePlate/Title")] = ["table:Configs/TitleCfg:LangTxt"],
        [("content/GameUI.json", "GameUI/SafeArea/TopBar/TitlePlate/LevelTxt")] = ["sample:12"],
        [("content/GameUI.json", "GameUI/SafeArea/Counter/Line")] = ["counter"],
        [("content/GameUI.json", "GameUI/SafeArea/TryLine/Line")] = ["keys:^try_"],
        [("content/TipPanel.json", "TipPanel/Box/TipBox/TipTxt")] = ["table:Configs/TipCfg:LangTxt"],
        [("content/UI/AchievementItem.json", "AchievementItem/name_txt")] = ["keys:^ach_[0-9]+$"],
        [("content/UI/AchievementBox.json", "AchievementBox/level_txt")] = ["sample:12"],
        [("content/UI/StageDoor.json", "Room/num_txt")] = ["sample:12"],
        [("content/UI/BagItem.json", "BagItem/Count")] = ["sample:9"],
        [("content/Prefabs/DamageNumber.json", "DamageNumber")] = ["sample:-99"],
        [("content/Desktop/StandInAds.json", "StandInAds/Dialog/Box/Title")] = ["keys:^exit_title$"],
        [("content/Desktop/StandInAds.json", "StandInAds/Dialog/Box/Msg")] = ["keys:^exit_msg$"],
        [("content/Desktop/StandInAds.json", "StandInAds/Dialog/Box/OkBtn/Label")] = ["keys:^dialog_ok$"],
        [("content/Desktop/StandInAds.json", "StandInAds/Dialog/Box/CancelBtn/Label")] = ["keys:^dialog_cancel$"],
    };

    /// <summary>The font a text without one of its own is drawn in.</summary>
    private const string DefaultFont = "Fonts/WenQuanYiMicroHei.ttf";

    private Vector2? m_uiCanvas;
    private ITextMeasurer? m_measurer;

    private ITextMeasurer Measurer => m_measurer ??= ReadDefaultFont() ?? (ITextMeasurer)EstimatedTextMeasurer.Instance;

    /// <summary>The size of the game's own canvas, which panels and other templates are shown in.</summary>
    private Vector2 UICanvas => m_uiCanvas ??= CanvasOf("VTUICanvas") ?? s_screen;

    private void CheckTextFit()
    {
        foreach (string path in Directory.EnumerateFiles(m_root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string resource = Path.GetRelativePath(m_root, path).Replace('\\', '/')[..^".json".Length];
            if (resource.StartsWith("Configs/", StringComparison.Ordinal) || resource.StartsWith("Atlas/", StringComparison.Ordinal)
                || resource.StartsWith("Animations/", StringComparison.Ordinal))
            {
                continue;
            }

            Guarded($"content/{resource}.json", () => CheckTextFit(resource));
        }
    }

    private void CheckTextFit(string resource)
    {
        JsonElement file = Table(resource);
        if (file.ValueKind != JsonValueKind.Object || !file.TryGetProperty("objects", out JsonElement objects) || objects.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        string display = $"content/{resource}.json";
        foreach (JsonElement root in objects.EnumerateArray())
        {
            FitTexts(root, display, "", UICanvas);
        }
    }

    /// <summary>Checks the texts of <paramref name="element"/> and below, placed in a parent of <paramref name="parentSize"/>.</summary>
    private void FitTexts(JsonElement element, string file, string parentPath, Vector2 parentSize)
    {
        // An instance of a template is checked in the template's own file.
        if (element.ValueKind != JsonValueKind.Object || element.TryGetProperty("template", out _))
        {
            return;
        }

        string name = Text(element, "name") ?? "";
        string path = parentPath.Length == 0 ? name : $"{parentPath}/{name}";
        JsonElement[] components = element.TryGetProperty("components", out JsonElement list) && list.ValueKind == JsonValueKind.Array ? [.. list.EnumerateArray()] : [];
        Vector2 size = CanvasSize(components) ?? (element.TryGetProperty("rect", out JsonElement rect) ? SizeIn(rect, parentSize) : parentSize);
        if (element.TryGetProperty("rect", out _) && components.FirstOrDefault(static c => Text(c, "type") == "Text") is { ValueKind: JsonValueKind.Object } text)
        {
            string? key = components.FirstOrDefault(static c => Text(c, "type") == "LangText") is { ValueKind: JsonValueKind.Object } lang ? Text(lang, "key") : null;
            foreach ((string language, string shown) in Shown(file, path, key, Text(text, "value") ?? ""))
            {
                Fit(text, shown, size, file, path, language);
            }
        }

        if (element.TryGetProperty("children", out JsonElement children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement child in children.EnumerateArray())
            {
                FitTexts(child, file, path, size);
            }
        }
    }

    private void Fit(JsonElement text, string shown, Vector2 box, string file, string path, string language)
    {
        // A text that shrinks to fit is drawn no smaller than its own size, so it fits at every size if it fits at that.
        bool shrinks = Field(text, "shrinkToFit") is { ValueKind: JsonValueKind.True };
        float fontSize = (Field(text, "fontSize") is { ValueKind: JsonValueKind.Number } given ? given.GetSingle() : 28f) * (shrinks ? 1f : LargestTextScale);
        bool wrap = Field(text, "wrap") is not { ValueKind: JsonValueKind.False };
        TextLines lines = TextLines.Of(shown, Measurer, Text(text, "font"), fontSize, wrap ? box.X : float.PositiveInfinity);
        float height = lines.Height(fontSize);
        string said = shown.Length > 40 ? shown[..40] + "..." : shown;
        string size = shrinks ? "its own size (it shrinks to fit)" : "the largest text size";
        if (lines.FitIn(box, fontSize))
        {
            return;
        }

        if (lines.Widest > box.X + 0.5f)
        {
            Problem(file, path, FormattableString.Invariant(
                $"at {size} \"{said}\" ({language}) is {lines.Widest:0} wide, wider than its box of {box.X:0}; widen the box, shorten the text or let it wrap"));
        }
        else
        {
            Problem(file, path, FormattableString.Invariant(
                $"at {size} \"{said}\" ({language}) takes {lines.Count} line(s), {height:0} high, taller than its box of {box.Y:0}; make the box taller or the text shorter"));
        }
    }

    private FontAdvances? ReadDefaultFont()
    {
        var file = new FileInfo(Path.Combine(m_root, DefaultFont));
        return file.Exists && file.Length <= MaxFileBytes ? FontAdvances.Read(File.ReadAllBytes(file.FullName)) : null;
    }

    /// <summary>What the element can show, in each language.</summary>
    private IEnumerable<(string Language, string Text)> Shown(string file, string path, string? key, string value)
    {
        if (key is { Length: > 0 })
        {
            return ScreenTexts.TryGetValue(key, out JsonElement row) ? Languages(row.GetProperty("LangTxt")) : [];
        }

        if (s_filled.TryGetValue((file, path), out string[]? sources))
        {
            return sources.SelectMany(FilledFrom);
        }

        return value.Length > 0 ? s_languages.Select(language => (language, value)) : [];
    }

    private IEnumerable<(string Language, string Text)> FilledFrom(string source)
    {
        string[] parts = source.Split(':', 3);
        switch (parts[0])
        {
            case "table":
                return Table(parts[1]).EnumerateArray().Where(row => row.TryGetProperty(parts[2], out _)).SelectMany(row => Languages(row.GetProperty(parts[2]))).ToList();
            case "keys":
                var pattern = new Regex(parts[1], RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
                return ScreenTexts.Where(t => pattern.IsMatch(t.Key)).SelectMany(t => Languages(t.Value.GetProperty("LangTxt"))).ToList();
            case "choices":
                return Table("Configs/SelctOptionCfg").EnumerateArray()
                    .SelectMany(row => Languages(row.GetProperty("LangTxt")))
                    .SelectMany(choice => choice.Text.Split('|').Select(one => (choice.Language, one))).ToList();
            case "questions":
                HashSet<string> asked = [.. Table("Configs/SelctOptionCfg").EnumerateArray().Select(row => Text(row, "Content") ?? "")];
                return Table("Configs/DialogCfg").EnumerateArray().Where(row => asked.Contains(Text(row, "ID") ?? "")).SelectMany(row => Languages(row.GetProperty("LangTxt"))).ToList();
            case "counter":
                return ScreenTexts.Where(static t => t.Key.StartsWith("count_", StringComparison.Ordinal))
                    .SelectMany(t => Languages(t.Value.GetProperty("LangTxt")))
                    .Select(static label => (label.Language, LevelCounter.Format(label.Text, 99, 99))).ToList();
            default:
                return s_languages.Select(language => (language, parts[1]));
        }
    }

    private static IEnumerable<(string Language, string Text)> Languages(JsonElement texts) =>
        texts.ValueKind != JsonValueKind.Object ? [] : s_languages.Where(l => texts.TryGetProperty(l, out JsonElement t) && t.ValueKind == JsonValueKind.String)
            .Select(l => (l, texts.GetProperty(l).GetString()!));

    /// <summary>The size of the canvas a template's root object makes on the phone's screen, if it has a canvas scaler.</summary>
    private Vector2? CanvasOf(string template)
    {
        JsonElement file = Table(template);
        return file.TryGetProperty("objects", out JsonElement objects) && objects.EnumerateArray().FirstOrDefault() is { ValueKind: JsonValueKind.Object } root
            && root.TryGetProperty("components", out JsonElement components) ? CanvasSize([.. components.EnumerateArray()]) : null;
    }

    /// <summary>A canvas's size in its own units on the phone's screen, as its scaler makes it; none for an object that is no canvas.</summary>
    private static Vector2? CanvasSize(JsonElement[] components)
    {
        if (!components.Any(static c => Text(c, "type") == "Canvas"))
        {
            return null;
        }

        if (components.FirstOrDefault(static c => Text(c, "type") == "CanvasScaler") is not { ValueKind: JsonValueKind.Object } scaler
            || Text(scaler, "scaleMode") != nameof(CanvasScaleMode.ScaleWithScreenSize)
            || Numbers(scaler, "referenceResolution") is not { } reference || reference.X <= 0f || reference.Y <= 0f)
        {
            return s_screen;
        }

        float match = Field(scaler, "matchWidthOrHeight") is { ValueKind: JsonValueKind.Number } m ? Math.Clamp(m.GetSingle(), 0f, 1f) : 0f;
        float byWidth = s_screen.X / reference.X, byHeight = s_screen.Y / reference.Y;
        float scale = Text(scaler, "screenMatchMode") switch
        {
            nameof(ScreenMatchMode.Expand) => MathF.Min(byWidth, byHeight),
            nameof(ScreenMatchMode.Shrink) => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), match)),
        };
        return s_screen / scale;
    }

    /// <summary>The size of a rectangle in a parent of <paramref name="parent"/>, placed as the engine places it: anchors, then the offsets.</summary>
    private static Vector2 SizeIn(JsonElement rect, Vector2 parent)
    {
        Vector2 anchorMin = Numbers(rect, "anchorMin") ?? new Vector2(0.5f);
        Vector2 anchorMax = Numbers(rect, "anchorMax") ?? new Vector2(0.5f);
        Vector2 pivot = Numbers(rect, "pivot") ?? new Vector2(0.5f);
        Vector2 position = Numbers(rect, "anchoredPosition") ?? Vector2.Zero;
        Vector2 sizeDelta = Numbers(rect, "sizeDelta") ?? new Vector2(100f);
        if (Numbers(rect, "offsetMin") is { } min)
        {
            Vector2 max = position + (sizeDelta * (Vector2.One - pivot));
            sizeDelta = max - min;
            position = min + (sizeDelta * pivot);
        }

        if (Numbers(rect, "offsetMax") is { } upper)
        {
            Vector2 lower = position - (sizeDelta * pivot);
            sizeDelta = upper - lower;
        }

        return (parent * (anchorMax - anchorMin)) + sizeDelta;
    }

    private static Vector2? Numbers(JsonElement json, string field) =>
        Field(json, field) is { ValueKind: JsonValueKind.Array } array && array.GetArrayLength() == 2
            && array[0].ValueKind == JsonValueKind.Number && array[1].ValueKind == JsonValueKind.Number
            ? new Vector2(array[0].GetSingle(), array[1].GetSingle())
            : null;
}
