/*
 * Runs as a component on a canvas object that outlives scene loads; a null session means closed,
 * and commands, typing and pointer work all stop there. Commands enter through Press, which hands
 * them to Command or, during typing, to TypeKey, while OnLateFrame turns the mouse into press,
 * drag and release. Edits raise the editor's Changed event, which rebuilds the running scene, and
 * Refresh then writes the whole panel text anew. The field, part and search cursors may run past
 * their lists and are wrapped or clamped when read. OpenOn takes the clock, pointer, keyboard play
 * and scene event from the game, and Close must give each of them back.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Engine.Content;
using Engine.Events;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;
using Game.Bootstrap;
using Game.Desktop.Window;
using Game.Level;
using Game.Progress;

namespace Game.Desktop.Editor;

/// <summary>
/// The level editor's window part in a --dev run, over the running level: it pauses the level and takes the
/// pointer from it, picks what is clicked, drags it or its collider's handles, and shows the selection, its
/// fields and what a save found in a side panel. Everything it changes goes through <see cref="SceneEditor"/>;
/// the running scene follows the document through <see cref="LiveMirror"/>. Its texts are a developer's tool,
/// in English only.
/// </summary>
public sealed class EditorOverlay : Component
{
    public const string ObjectName = "LevelEditor";

    private const float HandleSize = 14f;
    /// <summary>
    /// Measured on the screen from a handle's middle. A handle 14 wide ends 7 from its middle, so a
    /// press up to 5 beyond its edge still grabs it.
    /// </summary>
    private const float GrabDistance = 12f;
    /// <summary>
    /// This and the next two limit how many lines of a list the panel shows. Refresh slides a
    /// window of that length along with the chosen line, so the rest of a longer list stays
    /// reachable.
    /// </summary>
    private const int MostFields = 14;
    private const int MostSprites = 10;
    private const int MostParts = 12;

    private readonly StringBuilder m_text = new();
    /// <summary>
    /// A pool that Handle grows on demand and PlaceHandles shows or hides. At most five are in use:
    /// four collider corners and a centre.
    /// </summary>
    private readonly List<SceneObject> m_handles = [];
    /// <summary>
    /// Scratch list, topmost first; it holds good just after FindUnderPointer has filled it.
    /// </summary>
    private readonly List<SceneObject> m_underPointer = [];
    /// <summary>
    /// The event systems this editor turned off itself. Those the game already had off are not in
    /// it, so closing does not switch them on.
    /// </summary>
    private readonly List<EventSystem> m_paused = [];
    private SceneObject? m_panel;
    private Text? m_label;
    private string m_contentFolder = "";
    /// <summary>
    /// Null when there is no walkthroughs folder; playing from here and making a new level are then
    /// refused.
    /// </summary>
    private string? m_walkthroughs;
    private KeyboardPlay? m_keyboardPlay;
    /// <summary>
    /// The walkthrough file the panel has asked about. Playing from here records over a file when
    /// this holds the same path; other commands set it back to null.
    /// </summary>
    private string? m_overwriteAsked;
    /// <summary>
    /// Set when closing was asked for with unsaved edits; the next toggle then closes. Any other
    /// command in between clears it, and the question is asked afresh.
    /// </summary>
    private bool m_closeAsked;
    private Session? m_session;
    private Typing m_typing;
    private string m_typed = "";
    /// <summary>
    /// May run below zero or past the end between a key press and the next read; CurrentField wraps
    /// it into range and writes it back. m_part works the same way through CurrentPart.
    /// </summary>
    private int m_field;
    /// <summary>
    /// The highlighted row of whichever list is being searched, not of sprites alone. It starts at
    /// 0 with each search and each typed character, and Chosen limits it to the last row found.
    /// </summary>
    private int m_sprite;
    private int m_part;
    /// <summary>
    /// Carries the event name from the event search to the target search that follows, as the
    /// second search clears the typed text.
    /// </summary>
    private string m_pendingEvent = "";
    private Drag m_drag;
    /// <summary>
    /// The screen point of the press. Drags are reckoned from it and from the values kept below,
    /// not from the last frame, so rounding does not add up and a size held at its minimum grows
    /// back when the pointer returns.
    /// </summary>
    private Vector2 m_dragStart;
    private Vector2 m_dragOrigin;
    private (Vector2 Offset, Vector2 Size) m_colliderAtStart;
    private float m_timeScale = 1f;
    private string m_message = "";
    /// <summary>
    /// What the panel lists with an exclamation mark. Opening and each finished save replace it; a
    /// rebuild of the running scene replaces it when that rebuild found something.
    /// </summary>
    private IReadOnlyList<ContentProblem> m_faults = [];

    /// <summary>
    /// What the typed text is for. Name, FieldValue, StateName and StateRename take the text
    /// itself; the searches pick from a list that the text narrows, and EventSearch also accepts a
    /// name the list lacks.
    /// </summary>
    private enum Typing
    {
        None,
        Name,
        FieldValue,
        SpriteSearch,
        ComponentSearch,
        ActionSearch,
        StateName,
        StateRename,
        EventSearch,
        TargetSearch,
        ReferenceSearch,
    }

    private enum PartKind
    {
        Component,
        State,
        Transition,
        Action,
    }

    private enum Drag
    {
        None,
        Object,
        ColliderCentre,
        /// <summary>
        /// Stands for all four corners; which one is held is worked out by Sign from the point of
        /// the press.
        /// </summary>
        ColliderCorner,
    }

    /// <summary>Whether the editor is open over the level.</summary>
    public bool Open => m_session is not null;

    /// <summary>The model of the scene being edited; none while closed.</summary>
    public SceneEditor? Editor => m_session?.Editor;

    /// <summary>What the side panel shows now; empty while closed.</summary>
    public string Report => Open ? m_label!.Value : "";

    /// <param name="runtime">The game's runtime; the editor lives in its survivor scene.</param>
    /// <param name="walkthroughs">The levels' walkthroughs, which a save is checked against and play from here records into.</param>
    /// <param name="keyboardPlay">The game's keyboard play, which stands aside while the editor has the keys.</param>
    public static EditorOverlay Install(EngineRuntime runtime, string? walkthroughs, KeyboardPlay? keyboardPlay)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SceneObject root = RectTransform.CreateObject(ObjectName);
        root.Hidden = true;
        // The editor must outlive the reload after a save and the load of a new level, since it
        // listens for the scene change and carries its session across a reload.
        root.KeepAcrossSceneLoads();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = int.MaxValue - 1;
        EditorOverlay overlay = root.AddComponent<EditorOverlay>();
        overlay.m_contentFolder = runtime.Content.RootDirectory;
        overlay.m_walkthroughs = walkthroughs;
        overlay.m_keyboardPlay = keyboardPlay;

        SceneObject panel = RectTransform.CreateObject("Panel", root);
        var rect = (RectTransform)panel.Transform;
        // The panel takes the right 48 percent of the width and the full height, less a margin of
        // 8 at the top, right and bottom.
        rect.AnchorMin = new Vector2(0.52f, 0f);
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(0f, 8f);
        rect.OffsetMax = new Vector2(-8f, -8f);
        Image shade = panel.AddComponent<Image>();
        shade.Color = new Color(0.05f, 0.05f, 0.1f, 0.8f);
        shade.RaycastTarget = false;
        SceneObject label = RectTransform.CreateObject("Text", panel);
        var labelRect = (RectTransform)label.Transform;
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.OffsetMin = new Vector2(10f, 10f);
        labelRect.OffsetMax = new Vector2(-10f, -10f);
        Text text = label.AddComponent<Text>();
        // Worked out once, at installation: a height of 1080 gives 16, while 720 gives 11 and is
        // raised to 12.
        text.FontSize = Math.Max(12, (int)(runtime.Screen.Height / 64f));
        text.Alignment = TextAlignment.TopLeft;
        text.Color = new Color(1f, 0.95f, 0.8f, 1f);
        text.RaycastTarget = false;
        panel.SetActive(false);
        (overlay.m_panel, overlay.m_label) = (panel, text);
        return overlay;
    }

    /// <summary>Gives the editor one command; the window's keys come here, and so do a test's.</summary>
    public void Press(EditorKey key, bool shift = false)
    {
        // Handled before the checks for a session and for typing, so the toggle opens a closed
        // editor and also closes one in the middle of a search.
        if (key == EditorKey.Toggle)
        {
            if (m_session is { } open && !open.Editor.History.IsSaved && !m_closeAsked)
            {
                // Closed unsaved, the edits are gone from the file though the running level still shows them.
                m_closeAsked = true;
                m_message = "Not saved: F4 again closes and leaves the edits unsaved, Ctrl+S saves them.";
                Refresh(open);
            }
            else if (Open)
            {
                Close();
            }
            else
            {
                try
                {
                    OpenOn(SceneObject.Scene!.Runtime);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // No panel is up at this point, so the reason goes to the log and the editor
                    // stays closed.
                    Engine.Diagnostics.Log.Warning($"The editor cannot check the scene on a copy of the content: {error.Message}");
                }
            }

            return;
        }

        if (m_session is not { } session)
        {
            return;
        }

        // A message lasts until the next command, and so does the question about closing unsaved.
        m_message = "";
        m_closeAsked = false;
        try
        {
            // Letter keys are commands and characters at once: typing an n also sends AddSprite.
            // During typing the command goes to TypeKey, which drops those it has no use for.
            if (m_typing != Typing.None)
            {
                TypeKey(session, key);
            }
            else
            {
                Command(session, key, shift);
            }
        }
        catch (InvalidOperationException refused)
        {
            // Refusals are thrown as this exception with a text meant for the panel, by the
            // methods here as well; a command that cannot run should throw it before it changes
            // anything.
            m_message = refused.Message;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk or a file another program holds is told, and the edits stay to be saved again.
            m_message = $"The content cannot be read or written: {error.Message}";
        }

        // Runs after a refusal too, so its message shows. When the command closed the editor, the
        // text goes to an inactive panel, and Report still answers with an empty string.
        Refresh(session);
    }

    /// <summary>Characters typed into the name, value or search being typed; ignored otherwise.</summary>
    public void Type(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        // EditorKeyboard sends a frame's characters before its commands. The N that starts a
        // sprite search therefore arrives here while nothing is being typed, is ignored, and the
        // search opens empty.
        if (m_session is { } session && m_typing != Typing.None)
        {
            m_typed += characters;
            m_sprite = 0;
            Refresh(session);
        }
    }

    /// <summary>
    /// Reads the left button once a frame. The drag state set by a press decides whether holding
    /// and releasing mean anything, so a press on empty ground leaves both without effect.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (m_session is not { } session)
        {
            return;
        }

        InputState input = SceneObject.Scene!.Runtime.Input;
        Vector2 pointer = input.MousePosition;
        if (input.WentDown(MouseButton.Left))
        {
            PointerDown(session, pointer);
        }
        else if (input.IsHeld(MouseButton.Left) && m_drag != Drag.None)
        {
            DragTo(session, pointer);
        }
        else if (input.WentUp(MouseButton.Left) && m_drag != Drag.None)
        {
            m_drag = Drag.None;
            // Ends the gesture PointerDown began, so that the moves of all the frames between are
            // undone as one change.
            session.Editor.EndGesture();
            Refresh(session);
        }

        // Done each frame rather than after edits alone, so the handles follow the camera and
        // objects that were rebuilt.
        PlaceHandles(session);
    }

    /// <summary>
    /// Whatever can refuse or fail while reading the content comes before the session is set and
    /// the game is held. A failure there leaves the editor closed and the level running as it was.
    /// </summary>
    private void OpenOn(EngineRuntime runtime)
    {
        string sceneName = runtime.Scenes.ActiveScene.Name;
        string file = Path.Combine(m_contentFolder, "Scenes", sceneName + ".json");
        if (!File.Exists(file))
        {
            Engine.Diagnostics.Log.Warning($"The editor edits a scene from the content folder; '{sceneName}' has no file there.");
            return;
        }

        var report = new ContentReport();
        var saver = new SceneSaver(m_contentFolder, sceneName, m_walkthroughs);
        if (saver.Open(report) is not { } document)
        {
            Engine.Diagnostics.Log.Warning($"The editor cannot open {file}: {string.Join("; ", report.Problems)}");
            return;
        }

        var editor = new SceneEditor(document);
        var session = new Session(sceneName, editor, saver, new LiveMirror(document, runtime), new ContentChoices(m_contentFolder));
        // The handler reads the current session when it is called, so after a reload it reaches
        // the new mirror without subscribing again. It needs no removal in Close, as the
        // SceneEditor is dropped along with the session.
        editor.Changed += _ => ShowEdit();
        m_session = session;
        runtime.Scenes.ActiveSceneChanged += OnSceneChanged;
        m_faults = [.. saver.KnownFaults];

        // The level stands still and hears no pointer while it is edited.
        m_timeScale = runtime.Clock.TimeScale;
        // The scale just kept may be other than 1: a game that was slowed or stopped before the
        // editor opened returns to that on closing.
        runtime.Clock.TimeScale = 0f;
        m_paused.Clear();
        HoldPointer(runtime);
        m_keyboardPlay?.Enabled = false;

        m_panel!.SetActive(true);
        Refresh(session);
    }

    /// <summary>
    /// Undoes what OpenOn took from the game. It asks nothing about unsaved edits; that question
    /// belongs to Press, and the other callers check the history or follow a scene change.
    /// </summary>
    private void Close()
    {
        EngineRuntime runtime = SceneObject.Scene!.Runtime;
        runtime.Clock.TimeScale = m_timeScale;
        // A scene loaded since opening may have destroyed some of the systems held, and those are
        // passed over.
        foreach (EventSystem events in m_paused.Where(e => !e.IsDestroyed))
        {
            events.Enabled = true;
        }

        m_paused.Clear();
        m_keyboardPlay?.Enabled = true;
        runtime.Scenes.ActiveSceneChanged -= OnSceneChanged;
        m_session = null;
        (m_typing, m_drag, m_overwriteAsked, m_closeAsked) = (Typing.None, Drag.None, null, false);
        m_panel!.SetActive(false);
        // OnLateFrame returns early without a session, so nothing else would hide the handles once
        // the editor is closed.
        foreach (SceneObject handle in m_handles)
        {
            handle.SetActive(false);
        }
    }

    /// <summary>Builds the running scene again where the document changed; what that build found wrong shows in the panel.</summary>
    private void ShowEdit()
    {
        var report = new ContentReport();
        m_session?.Mirror.Refresh(report);
        // A rebuild without problems leaves the list alone, so faults from opening or from the
        // last save stay in view while editing goes on.
        if (!report.IsClean)
        {
            m_faults = report.Problems;
        }
    }

    /// <summary>
    /// A save's hot reload builds the scene again from the saved file, which is the document: the editor goes on
    /// over the new objects, and offers the sprites of atlases packed since. Another scene, as the level's end loads, closes it.
    /// </summary>
    private void OnSceneChanged(Scene? previous, Scene scene)
    {
        if (m_session is not { } session)
        {
            return;
        }

        // The document describes the scene it was opened from, so the session cannot go on over a
        // scene of another name.
        if (scene.Name != session.SceneName)
        {
            Close();
            return;
        }

        // Document, history and saver carry on, so undo still works after a save. The mirror is
        // tied to the objects of the old scene and the choices were read from the old files, so
        // both are made anew.
        m_session = session with { Mirror = new LiveMirror(session.Editor.Document, scene.Runtime), Choices = new ContentChoices(m_contentFolder) };
        // The clock is stopped again without keeping its present value: m_timeScale still holds
        // the game's own scale from opening, and taking it here could replace that with 0.
        scene.Runtime.Clock.TimeScale = 0f;
        HoldPointer(scene.Runtime);
        Refresh(m_session);
    }

    /// <summary>Turns off the event systems that hand the pointer to the game, to turn them on again on closing.</summary>
    private void HoldPointer(EngineRuntime runtime)
    {
        var found = new List<EventSystem>();
        runtime.Scenes.FindComponents(found);
        // The filter also makes a second call harmless: systems already held are off, so they are
        // not listed twice, while those of a newly loaded scene are added.
        foreach (EventSystem events in found.Where(e => e.Enabled))
        {
            events.Enabled = false;
            m_paused.Add(events);
        }
    }

    private void Command(Session session, EditorKey key, bool shift)
    {
        SceneEditor editor = session.Editor;
        // Any command but playing from here withdraws the question about recording over a
        // walkthrough.
        if (key != EditorKey.PlayFromHere)
        {
            m_overwriteAsked = null;
        }

        // Shift makes moves ten times coarser, but rotation finer: 1 degree instead of 15.
        float step = shift ? 10 * SceneEditor.Pixel : SceneEditor.Pixel;
        switch (key)
        {
            case EditorKey.Left or EditorKey.Right or EditorKey.Up or EditorKey.Down:
                editor.MoveBy(key switch { EditorKey.Left => new(-step, 0), EditorKey.Right => new(step, 0), EditorKey.Up => new(0, step), _ => new(0, -step) });
                break;
            case EditorKey.CycleUnderPointer:
                CycleUnderPointer(session);
                break;
            case EditorKey.RotateLeft or EditorKey.RotateRight:
                // A rotation left out of the file, or one that is no number, counts as 0. Turning
                // left adds degrees and turning right takes them away.
                float rotation = editor.Selected?["rotation"] is JsonValue r && r.TryGetValue(out double degrees) ? (float)degrees : 0f;
                editor.SetRotation(rotation + ((key == EditorKey.RotateLeft ? 1 : -1) * (shift ? 1f : 15f)));
                break;
            case EditorKey.Grow or EditorKey.Shrink:
                // A scale left out counts as 1 by 1. Growing and shrinking are inverse steps: 1
                // grows to 1.1 and shrinks back to 1, save for rounding.
                Vector2 scale = editor.Selected?["scale"] is JsonArray { Count: >= 2 } s ? new((float)s[0]!.GetValue<double>(), (float)s[1]!.GetValue<double>()) : Vector2.One;
                editor.SetScale(scale * (key == EditorKey.Grow ? 1.1f : 1f / 1.1f));
                break;
            case EditorKey.DrawEarlier or EditorKey.DrawLater:
                // No sorting order means no sprite, and the command is refused rather than begun
                // from 0.
                editor.SetSortingOrder((editor.SortingOrder ?? throw new InvalidOperationException("The object draws no sprite.")) + (key == EditorKey.DrawLater ? 1 : -1));
                break;
            case EditorKey.ShowOrHide:
                // The argument is whether the object shows now: with "active" left out or true it
                // is hidden, with false it is shown again.
                editor.SetHidden(editor.Selected?["active"] is not JsonValue active || active.GetValue<bool>());
                break;
            case EditorKey.Duplicate:
                editor.Duplicate();
                break;
            case EditorKey.Delete:
                editor.Delete();
                break;
            case EditorKey.Rename:
                StartTyping(Typing.Name, editor.Selected is { } named ? SceneDocument.NameOf(named) : throw new InvalidOperationException("No object is selected."));
                break;
            case EditorKey.AddSprite:
                StartTyping(Typing.SpriteSearch, "");
                break;
            case EditorKey.PreviousField or EditorKey.NextField:
                m_field += key == EditorKey.NextField ? 1 : -1;
                break;
            case EditorKey.EditField:
                EditField(session);
                break;
            case EditorKey.Undo:
                // The label is read before undoing, since afterwards the latest edit is the one
                // before it. Redo reads it afterwards, when the edit redone is the latest again.
                string? undone = editor.History.Latest?.Label;
                m_message = editor.Undo() ? $"Undone: {undone}." : "Nothing to undo.";
                break;
            case EditorKey.Redo:
                m_message = editor.Redo() ? $"Redone: {editor.History.Latest?.Label}." : "Nothing to redo.";
                break;
            case EditorKey.Save:
                Save(session);
                break;
            case EditorKey.PlayFromHere:
                PlayFromHere(session);
                return;
            case EditorKey.NewLevel:
                StartNewLevel(session);
                return;
            case EditorKey.Cancel:
                editor.Select(null);
                break;
            case EditorKey.AddComponent:
                // Checked before the search opens, so a missing selection is refused at once and
                // not after a name was chosen. The discarded calls for states, transitions and
                // actions below do the same.
                _ = editor.Selected ?? throw new InvalidOperationException("No object is selected.");
                StartTyping(Typing.ComponentSearch, "");
                break;
            case EditorKey.PreviousPart or EditorKey.NextPart:
                m_part += key == EditorKey.NextPart ? 1 : -1;
                break;
            case EditorKey.Erase:
                RemovePart(session);
                break;
            case EditorKey.AddState:
                _ = MachineOfPart(session);
                StartTyping(Typing.StateName, "");
                break;
            case EditorKey.RenameState:
                StartTyping(Typing.StateRename, TextOf(StateOfPart(session).State));
                break;
            case EditorKey.StartState:
                (JsonObject machine, JsonObject start) = StateOfPart(session);
                editor.SetStartState(machine, TextOf(start));
                break;
            case EditorKey.AddTransition:
                _ = StateOfPart(session);
                StartTyping(Typing.EventSearch, "");
                break;
            case EditorKey.AddAction:
                _ = StateOfPart(session);
                StartTyping(Typing.ActionSearch, "");
                break;
            case EditorKey.MoveEarlier or EditorKey.MoveLater:
                MoveAction(session, key == EditorKey.MoveLater ? 1 : -1);
                break;
        }
    }

    /// <summary>
    /// What the selected object is made of, as the panel lists it for , and . to choose: each component, and of a
    /// state machine each state with its actions, in the order they run, and its transitions.
    /// </summary>
    private static List<Part> PartsOf(JsonObject entry)
    {
        // Built anew at each call in the document's order, and each part holds the document's own
        // nodes, so edits act on them directly. A machine with one state of two actions and one
        // transition gives five lines: component, state, action, action, transition.
        var parts = new List<Part>();
        foreach (JsonObject component in (entry["components"] as JsonArray ?? []).OfType<JsonObject>())
        {
            string type = TextOf(component, "type");
            string name = TextOf(component);
            parts.Add(new Part(PartKind.Component, component, null, null, null, name.Length > 0 ? $"{type} {name}" : type));
            if (type != nameof(StateMachine))
            {
                continue;
            }

            IReadOnlyList<JsonObject> states = SceneEditor.StatesOf(component);
            // Without a named start state the first state counts as the start, so the mark in the
            // label is right for files that leave it out; with no states it is empty.
            string start = TextOf(component, "startState") is { Length: > 0 } named ? named : states.Count > 0 ? TextOf(states[0]) : "";
            foreach (JsonObject state in states)
            {
                parts.Add(new Part(PartKind.State, component, state, null, null, $"  state {TextOf(state)}{(TextOf(state) == start ? " (start)" : "")}"));
                foreach (JsonObject action in (state["actions"] as JsonArray ?? []).OfType<JsonObject>())
                {
                    parts.Add(new Part(PartKind.Action, component, state, null, action, $"    do {TextOf(action, "type")}"));
                }

                foreach ((string eventName, JsonNode? target) in state["transitions"] as JsonObject ?? [])
                {
                    parts.Add(new Part(PartKind.Transition, component, state, eventName, null, $"    on {eventName} -> {target?.ToString()}"));
                }
            }
        }

        return parts;
    }

    /// <summary>
    /// The part the cursor stands on, or none when nothing is selected or the object has no parts.
    /// It also brings m_part into range, which Refresh relies on.
    /// </summary>
    private Part? CurrentPart(Session session)
    {
        if (session.Editor.Selected is not { } entry || PartsOf(entry) is not { Count: > 0 } parts)
        {
            return null;
        }

        // The remainder of a negative number is negative in C#, hence the second step. With 5
        // parts, -1 gives -1, then 4, the last part; 5 gives 0, the first.
        m_part = ((m_part % parts.Count) + parts.Count) % parts.Count;
        return parts[m_part];
    }

    /// <summary>
    /// PartsOf lists states, actions and transitions under a state machine alone, so the type needs
    /// checking just for a part that is itself a component.
    /// </summary>
    private JsonObject MachineOfPart(Session session) =>
        CurrentPart(session) is { } part && (part.Kind != PartKind.Component || TextOf(part.Component, "type") == nameof(StateMachine))
            ? part.Component
            : throw new InvalidOperationException("Choose a state machine or one of its parts first (, and .).");

    /// <summary>
    /// States, actions and transitions all carry their state, so any of them will do; a component
    /// carries none and is refused.
    /// </summary>
    private (JsonObject Machine, JsonObject State) StateOfPart(Session session) =>
        CurrentPart(session) is { State: { } state } part
            ? (part.Component, state)
            : throw new InvalidOperationException("Choose a state or one of its parts first (, and .).");

    /// <summary>
    /// The cursor keeps its number, so after a removal it stands on whatever line moved up, or
    /// wraps if the end was removed.
    /// </summary>
    private void RemovePart(Session session)
    {
        SceneEditor editor = session.Editor;
        switch (CurrentPart(session) ?? throw new InvalidOperationException("The object has no part to remove."))
        {
            case { Kind: PartKind.Component, Component: var component }:
                editor.RemoveComponent(component);
                break;
            case { Kind: PartKind.State, Component: var machine, State: { } state }:
                editor.DeleteState(machine, state);
                break;
            case { Kind: PartKind.Transition, State: { } state, Event: { } eventName }:
                editor.RemoveTransition(state, eventName);
                break;
            case { Kind: PartKind.Action, State: { } state, Action: { } action }:
                editor.RemoveAction(state, action);
                break;
        }
    }

    private void MoveAction(Session session, int by)
    {
        if (CurrentPart(session) is not { Kind: PartKind.Action, State: { } state, Action: { } action })
        {
            throw new InvalidOperationException("Choose an action to move (, and .).");
        }

        var actions = (JsonArray)state["actions"]!;
        int to = actions.IndexOf(action) + by;
        // Moving the first action earlier or the last one later quietly does nothing, and no edit
        // enters the history.
        if (to < 0 || to >= actions.Count)
        {
            return;
        }

        session.Editor.MoveAction(state, action, to);
        // A state's actions are neighbouring lines in the parts list, so the cursor moves by the
        // same step and stays on the moved action.
        m_part += by;
    }

    /// <summary>What the list being searched offers for what is typed so far; empty for a name or value typed.</summary>
    private IReadOnlyList<string> SearchList(Session session, Typing typing)
    {
        // The mode comes as a parameter because TypeKey has already cleared m_typing when
        // FinishTyping asks for the list again. The text, in contrast, is read from m_typed.
        switch (typing)
        {
            case Typing.SpriteSearch:
                return session.Choices.FindSprites(m_typed);
            case Typing.ComponentSearch:
                return ContentKinds.Find(ContentKinds.Components, m_typed);
            case Typing.ActionSearch:
                return ContentKinds.Find(ContentKinds.Actions, m_typed);
            case Typing.EventSearch:
                return ContentKinds.Find(FieldCatalog.EventsFor(MachineOfPart(session), session.Editor.Document), m_typed);
            case Typing.TargetSearch:
                return ContentKinds.Find([.. SceneEditor.StatesOf(MachineOfPart(session)).Select(s => TextOf(s))], m_typed);
            case Typing.ReferenceSearch:
                return [.. FieldCatalog.ObjectPaths(session.Editor.Document).Select(o => o.Path).Where(p => p.Contains(m_typed, StringComparison.OrdinalIgnoreCase))];
            default:
                return [];
        }
    }

    /// <summary>The name highlighted in the list searched; the text typed when it is the exact name, whether or not the list shows it first.</summary>
    private string? Chosen(Session session, Typing typing)
    {
        IReadOnlyList<string> found = SearchList(session, typing);
        // With "BigDoor" and "Door" found and "Door" typed, this gives "Door" though the cursor is
        // on the first row. Otherwise the cursor decides, held to the last row: row 9 of three
        // finds gives the third. Nothing found gives null.
        return found.Contains(m_typed) ? m_typed : found.Count == 0 ? null : found[Math.Min(m_sprite, found.Count - 1)];
    }

    /// <summary>
    /// A missing member, or one that is not a string, reads as empty text, so callers test the
    /// length and not for null.
    /// </summary>
    private static string TextOf(JsonObject json, string key = "name") => json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    /// <summary>
    /// Leaves the editor to play the saved level from its start, recording the play as its walkthrough; an
    /// existing walkthrough is only recorded over when the key is pressed a second time, after the panel said so.
    /// </summary>
    private void PlayFromHere(Session session)
    {
        EngineRuntime runtime = SceneObject.Scene!.Runtime;
        if (!session.Editor.History.IsSaved)
        {
            throw new InvalidOperationException("Save first: the walkthrough plays the level as saved.");
        }

        if (m_walkthroughs is null)
        {
            throw new InvalidOperationException("No walkthroughs folder beside the content folder to record into.");
        }

        // The running level must be the one whose scene is being edited, because its id and order
        // from the table go into the recording.
        if (LevelManager.SP.CurLevelVo is not { } level || level.Path != session.SceneName)
        {
            throw new InvalidOperationException("Only a level of the level table plays from here.");
        }

        string file = WalkthroughRecording.FileOf(m_walkthroughs, session.SceneName);
        if (File.Exists(file) && m_overwriteAsked != file)
        {
            m_overwriteAsked = file;
            m_message = $"{Path.GetFileName(m_walkthroughs)}/{Path.GetFileName(file)} exists: F7 again records over it, any other key keeps it.";
            return;
        }

        m_overwriteAsked = null;
        // Looked for while the editor is still open: a level with nothing to tap is refused in the
        // panel, and the session is kept.
        string first = WalkthroughRecording.FirstTappable(session.Editor.Document)
            ?? throw new InvalidOperationException("The level has nothing to tap, so no walkthrough can wait for it.");
        // Closing comes before the recording starts, as it gives back the clock, the pointer and
        // the keyboard play, without which the level could not be played.
        Close();
        WalkthroughRecording.Start(runtime, level.ID, file, WalkthroughRecording.LeadIn(level.Order + 1, session.SceneName, first), m_keyboardPlay);
    }

    /// <summary>Makes the next level from the template and opens it, for the level maker to edit with F4.</summary>
    private void StartNewLevel(Session session)
    {
        if (!session.Editor.History.IsSaved)
        {
            throw new InvalidOperationException("Save first: a new level leaves this one.");
        }

        // Made before closing, so a refusal or a disk error is still told in the open panel.
        string levelId = NewLevel.Create(m_contentFolder, m_walkthroughs ?? throw new InvalidOperationException("No walkthroughs folder beside the content folder for the new level's walkthrough."));
        Close();

        // The tables are read again from their files, not from what the content library holds of them.
        EngineRuntime runtime = SceneObject.Scene!.Runtime;
        runtime.Content.Forget();
        Launch.ReloadCfg();
        // The id stands in rows that were just written, so the content must be forgotten and the
        // tables read again before the level can be created by it.
        LevelManager.SP.CreateLevel(levelId);
        Engine.Diagnostics.Log.Info($"Level {levelId} made from {NewLevel.TemplateScene}: its scene, table rows with placeholder texts and an empty walkthrough. F4 edits it.");
    }

    private void TypeKey(Session session, EditorKey key)
    {
        switch (key)
        {
            // Erasing with nothing typed matches no case and leaves the typing open.
            case EditorKey.Erase when m_typed.Length > 0:
                m_typed = m_typed[..^1];
                break;
            case EditorKey.Up or EditorKey.Down when m_typing is not (Typing.Name or Typing.FieldValue or Typing.StateName or Typing.StateRename):
                // Only the top is limited here; the bottom depends on the list found and is
                // limited in Chosen.
                m_sprite = Math.Max(0, m_sprite + (key == EditorKey.Down ? 1 : -1));
                break;
            case EditorKey.Cancel:
                m_typing = Typing.None;
                break;
            // The window's Enter key arrives as EditField, so during typing it has to confirm as
            // Confirm does.
            case EditorKey.Confirm or EditorKey.EditField:
                Typing typing = m_typing;
                // Cleared before finishing, for two reasons: FinishTyping may start the next
                // search, which must not be cancelled afterwards, and a refusal thrown from it
                // leaves the prompt closed.
                m_typing = Typing.None;
                FinishTyping(session, typing);
                break;
        }
    }

    private void FinishTyping(Session session, Typing typing)
    {
        SceneEditor editor = session.Editor;
        switch (typing)
        {
            // Blank text for a name matches no case, here and for states, so the prompt closes and
            // nothing changes.
            case Typing.Name when !string.IsNullOrWhiteSpace(m_typed):
                editor.Rename(m_typed.Trim());
                break;
            case Typing.SpriteSearch:
                string sprite = Chosen(session, typing) ?? throw new InvalidOperationException($"No sprite's name holds \"{m_typed}\".");
                Camera? camera = MainCamera();
                // The new sprite goes to the middle of the camera's view, or to the origin when
                // the scene has no main camera.
                Vector3 centre = camera?.Transform.Position ?? Vector3.Zero;
                editor.AddSprite(sprite, new Vector2(centre.X, centre.Y));
                break;
            case Typing.ComponentSearch:
                editor.AddComponent(Chosen(session, typing) ?? throw new InvalidOperationException($"No component kind's name holds \"{m_typed}\"."));
                m_part = PartsOf(editor.Selected!).Count - 1;
                break;
            case Typing.ActionSearch:
                string kind = Chosen(session, typing) ?? throw new InvalidOperationException($"No state action kind's name holds \"{m_typed}\".");
                Part at = CurrentPart(session)!;
                var actions = at.State!["actions"] as JsonArray;
                // A new action goes right after the chosen one, or to the end when the state or a
                // transition is chosen. With two actions and the first chosen the index is 1; with
                // the state chosen it is 2; with no list yet it is 0.
                int index = at.Action is { } after ? actions!.IndexOf(after) + 1 : actions?.Count ?? 0;
                JsonObject added = editor.AddAction(at.State, kind, index);
                // Found by the node itself, not by its label, as a state may run several actions
                // of the same kind.
                m_part = PartsOf(editor.Selected!).FindIndex(p => ReferenceEquals(p.Action, added));
                break;
            case Typing.StateName when !string.IsNullOrWhiteSpace(m_typed):
                JsonObject state = editor.AddState(MachineOfPart(session), m_typed.Trim());
                m_part = PartsOf(editor.Selected!).FindIndex(p => p.Kind == PartKind.State && ReferenceEquals(p.State, state));
                break;
            case Typing.StateRename when !string.IsNullOrWhiteSpace(m_typed):
                (JsonObject machine, JsonObject renamed) = StateOfPart(session);
                editor.RenameState(machine, renamed, m_typed.Trim());
                break;
            case Typing.EventSearch when !string.IsNullOrWhiteSpace(m_typed) || SearchList(session, typing).Count > 0:
                // An event no machine hears yet is a new one: the transition is what makes it heard.
                m_pendingEvent = Chosen(session, typing) ?? m_typed.Trim();
                // The event needs a target before there is anything to edit, so a second search
                // follows directly. The document is not touched until that one is finished, and
                // cancelling it leaves no trace there.
                StartTyping(Typing.TargetSearch, "");
                break;
            case Typing.TargetSearch:
                string target = Chosen(session, typing) ?? throw new InvalidOperationException($"No state's name holds \"{m_typed}\".");
                editor.SetTransition(StateOfPart(session).State, m_pendingEvent, target);
                break;
            case Typing.ReferenceSearch when CurrentField(session) is { } referring:
                string path = Chosen(session, typing) ?? throw new InvalidOperationException($"No object's path holds \"{m_typed}\".");
                // The search list holds paths alone, so the chosen path is looked up again for the
                // object's entry in the document.
                editor.SetReference(referring.Owner, referring.Key, FieldCatalog.ObjectPaths(editor.Document).First(o => o.Path == path).Entry);
                break;
            case Typing.FieldValue when CurrentField(session) is { } field:
                editor.SetField(field.Owner, field.Key, FieldCatalog.Parse(field, m_typed) ?? throw new InvalidOperationException($"\"{m_typed}\" is no value for {field.Key}."));
                break;
        }
    }

    private void EditField(Session session)
    {
        if (CurrentField(session) is not { } field)
        {
            throw new InvalidOperationException("The object has no field the panel edits.");
        }

        if (field.Kind == FieldKind.Reference)
        {
            StartTyping(Typing.ReferenceSearch, "");
            return;
        }

        // A choice with no names to offer falls through to typing, as there is nothing to step to.
        if (field.Kind is FieldKind.Flag or FieldKind.Choice && field.Choices.Count > 0)
        {
            // A flag flips and a choice moves on to the next name that exists.
            int at = field.Choices.ToList().IndexOf(field.Value);
            // A value not in the list has index -1, so the step lands on the first name. The last
            // wraps round: of three names, index 2 goes to 0.
            string next = field.Choices[(at + 1) % field.Choices.Count];
            session.Editor.SetField(field.Owner, field.Key, FieldCatalog.Parse(field, next));
            return;
        }

        StartTyping(Typing.FieldValue, field.Value);
    }

    private void StartTyping(Typing typing, string start) => (m_typing, m_typed, m_sprite) = (typing, start, 0);

    private EditableField? CurrentField(Session session)
    {
        if (session.Editor.Selected is not { } entry)
        {
            return null;
        }

        // Read afresh from the selected entry at each call, since any edit may add, drop or change
        // fields. The cursor is then wrapped as in CurrentPart.
        IReadOnlyList<EditableField> fields = FieldCatalog.FieldsOf(entry, session.Editor.Document, session.Choices);
        if (fields.Count == 0)
        {
            return null;
        }

        m_field = ((m_field % fields.Count) + fields.Count) % fields.Count;
        return fields[m_field];
    }

    private void Save(Session session)
    {
        SaveOutcome outcome = session.Saver.Save(session.Editor.Document);
        // Taken over whether or not the save went through, so a refused save shows in the panel
        // what stopped it.
        m_faults = outcome.Faults;
        if (outcome.Saved)
        {
            // What was kept of the level is of the scene before the edit: the reload would only say it could not be put back.
            if (LevelManager.SP.CurLevelVo is { } level && level.Path == session.SceneName)
            {
                RVKeptLevels.SP.Discard(level.ID);
            }

            // Reached after a successful save alone; after a refused one the history still counts
            // as unsaved, so closing asks first.
            session.Editor.History.MarkSaved();
            m_message = outcome.Faults.Count == 0 ? "Saved; the content check finds nothing wrong." : "Saved; the check still finds the faults below.";
        }
        else
        {
            m_message = "Not saved: the edit breaks the level.";
        }
    }

    private void PointerDown(Session session, Vector2 pointer)
    {
        SceneEditor editor = session.Editor;
        m_dragStart = pointer;
        // The handles of the selected object are tried before picking, so one that lies over
        // another object is grabbed instead of that object being selected.
        if (editor.Selected is { } selected && session.Mirror.LiveOf(selected) is { } live && editor.Collider is { } collider
            && HandleUnder(live, collider, pointer) is { } handle)
        {
            m_drag = handle;
            m_colliderAtStart = collider;
            editor.BeginGesture();
            return;
        }

        FindUnderPointer(pointer);
        // Live objects without an entry in the document are passed over, and the next one beneath
        // is taken. If none has an entry, the selection is cleared below.
        JsonObject? picked = m_underPointer.Select(session.Mirror.EntryOf).FirstOrDefault(e => e is not null);
        // An object already selected stays so if it lies anywhere under the pointer. One reached
        // with Tab beneath others can thus be dragged without the topmost taking its place.
        if (editor.Selected is not null && m_underPointer.Any(o => ReferenceEquals(session.Mirror.EntryOf(o), editor.Selected)))
        {
            picked = editor.Selected;
        }

        editor.Select(picked);
        if (picked is not null)
        {
            m_drag = Drag.Object;
            // Read after selecting, as the position is that of the selected object.
            m_dragOrigin = editor.Position;
            editor.BeginGesture();
        }

        Refresh(session);
    }

    private void DragTo(Session session, Vector2 pointer)
    {
        if (MainCamera() is not { } camera)
        {
            return;
        }

        Vector3 from = camera.ScreenToWorld(m_dragStart);
        Vector3 to = camera.ScreenToWorld(pointer);
        // Both points pass through the camera, so the distance is in world units and an object
        // keeps pace with the pointer at any zoom.
        var delta = new Vector2(to.X - from.X, to.Y - from.Y);
        SceneEditor editor = session.Editor;
        switch (m_drag)
        {
            case Drag.Object:
                editor.MoveTo(m_dragOrigin + delta);
                break;
            case Drag.ColliderCentre:
                editor.SetCollider(m_colliderAtStart.Offset + delta, m_colliderAtStart.Size);
                break;
            case Drag.ColliderCorner:
                // The corner dragged moves, the opposite one stays: the size grows by the drag, the centre by half of it.
                Vector2 sign = Sign(m_dragStart, camera);
                // The sign turns a drag away from the centre into growth on either side: pulling a
                // left corner by -1 adds 1 to the width. Dragging beyond the opposite corner stops
                // at one Pixel.
                Vector2 size = Vector2.Max(m_colliderAtStart.Size + (delta * sign), new Vector2(SceneEditor.Pixel));
                // Uses the growth after limiting, so the opposite edge holds at the minimum too.
                // Width 2 about 0, right corner pulled by 1: width 3, centre 0.5, and the left
                // edge stays at -1.
                editor.SetCollider(m_colliderAtStart.Offset + ((size - m_colliderAtStart.Size) * sign / 2f), size);
                break;
        }

        Refresh(session);
    }

    /// <summary>
    /// Tells by 1 or -1 on each axis which side of the collider's starting centre the press was on.
    /// It goes by the press and not the present pointer, so crossing the centre during a drag does
    /// not swap corners.
    /// </summary>
    private Vector2 Sign(Vector2 screen, Camera camera)
    {
        Vector3 world = camera.ScreenToWorld(screen);
        SceneObject? live = m_session?.Editor.Selected is { } entry ? m_session.Mirror.LiveOf(entry) : null;
        Vector3 centre = live?.Transform.TransformPoint(new Vector3(m_colliderAtStart.Offset, 0)) ?? Vector3.Zero;
        return new Vector2(world.X >= centre.X ? 1 : -1, world.Y >= centre.Y ? 1 : -1);
    }

    private Drag? HandleUnder(SceneObject live, (Vector2 Offset, Vector2 Size) collider, Vector2 pointer)
    {
        if (MainCamera() is not { } camera)
        {
            return null;
        }

        Vector2[] corners = ColliderCorners(live, collider, camera);
        // Corners come before the centre: on a collider so small on the screen that both are in
        // reach, the press resizes it.
        if (corners.Any(c => Vector2.Distance(c, pointer) <= GrabDistance))
        {
            return Drag.ColliderCorner;
        }

        Vector2 centre = camera.WorldToScreen(live.Transform.TransformPoint(new Vector3(collider.Offset, 0)));
        return Vector2.Distance(centre, pointer) <= GrabDistance ? Drag.ColliderCentre : null;
    }

    /// <summary>
    /// Runs from the lower left round through lower right, upper right and upper left in the
    /// object's own space. Passing each through its transform makes the handles follow rotation and
    /// scale.
    /// </summary>
    private static Vector2[] ColliderCorners(SceneObject live, (Vector2 Offset, Vector2 Size) collider, Camera camera)
    {
        Vector2 half = collider.Size / 2f;
        return [.. ((Vector2[])[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
            .Select(c => camera.WorldToScreen(live.Transform.TransformPoint(new Vector3(collider.Offset + (c * half), 0))))];
    }

    /// <summary>Fills the list of objects drawing or answering under <paramref name="pointer"/>, the topmost first.</summary>
    private void FindUnderPointer(Vector2 pointer)
    {
        m_underPointer.Clear();
        if (MainCamera() is not { } camera)
        {
            return;
        }

        Vector3 world = camera.ScreenToWorld(pointer);
        var hits = new List<(SceneObject Object, int Order, int Index)>();
        int index = 0;
        var renderers = new List<SpriteRenderer>();
        var colliders = new List<Collider2D>();
        foreach (SceneObject root in SceneObject.Scene!.Runtime.Scenes.ActiveScene.RootObjects)
        {
            root.GetComponentsInChildren(renderers);
            root.GetComponentsInChildren(colliders);
        }

        foreach (SpriteRenderer renderer in renderers)
        {
            if (renderer.Sprite is { } sprite && Covers(renderer.SceneObject, sprite, world))
            {
                // The index counts hits in the order found, so among equal sorting orders the
                // later one ranks as the upper.
                hits.Add((renderer.SceneObject, renderer.SortingOrder, index++));
            }
        }

        foreach (Collider2D collider in colliders.Where(c => c.OverlapPoint(new Vector2(world.X, world.Y))))
        {
            if (!hits.Any(h => ReferenceEquals(h.Object, collider.SceneObject)))
            {
                // An object with a collider but no sprite renderer gets the lowest order, so it is
                // picked after everything drawn at that point.
                hits.Add((collider.SceneObject, collider.GetComponent<SpriteRenderer>()?.SortingOrder ?? int.MinValue, index++));
            }
        }

        m_underPointer.AddRange(hits.OrderByDescending(h => h.Order).ThenByDescending(h => h.Index).Select(h => h.Object));
    }

    private static bool Covers(SceneObject owner, Sprite sprite, Vector3 world)
    {
        Vector3 local = owner.Transform.InverseTransformPoint(world);
        Vector2 size = sprite.PixelSize / sprite.PixelsPerUnit;
        // The pivot is a fraction of the size, so this is the lower left corner from the object's
        // origin. A sprite of 200 by 100 pixels at 100 per unit with its pivot in the middle spans
        // -1 to 1 and -0.5 to 0.5. The whole rectangle counts, see-through pixels included.
        Vector2 low = -sprite.Pivot * size;
        return local.X >= low.X && local.Y >= low.Y && local.X <= low.X + size.X && local.Y <= low.Y + size.Y;
    }

    private void CycleUnderPointer(Session session)
    {
        FindUnderPointer(SceneObject.Scene!.Runtime.Input.MousePosition);
        // Several live objects may lead to the same entry; it is kept once, or the cycle would
        // stop on it more than once.
        List<JsonObject> entries = [.. m_underPointer.Select(session.Mirror.EntryOf).OfType<JsonObject>().Distinct(ReferenceEqualityComparer.Instance).Cast<JsonObject>()];
        if (entries.Count == 0)
        {
            return;
        }

        int at = session.Editor.Selected is { } selected ? entries.FindIndex(e => ReferenceEquals(e, selected)) : -1;
        // A selection that is not under the pointer has index -1, so the topmost entry comes
        // first; from the lowest the cycle returns to the top.
        session.Editor.Select(entries[(at + 1) % entries.Count]);
    }

    /// <summary>
    /// Looked up at each use and not kept, as a scene load replaces the camera. Callers must handle
    /// a scene without one.
    /// </summary>
    private Camera? MainCamera() => SceneObject.Scene!.Runtime.Scenes.FindWithTag(FrameRenderer.MainCameraTag)?.GetComponent<Camera>();

    private void PlaceHandles(Session session)
    {
        int used = 0;
        if (session.Editor.Selected is { } entry && session.Mirror.LiveOf(entry) is { } live && MainCamera() is { } camera)
        {
            if (session.Editor.Collider is { } collider)
            {
                foreach (Vector2 corner in ColliderCorners(live, collider, camera))
                {
                    Handle(used++, corner, new Color(1f, 0.85f, 0.1f, 1f));
                }

                Handle(used++, camera.WorldToScreen(live.Transform.TransformPoint(new Vector3(collider.Offset, 0))), new Color(0.2f, 0.9f, 1f, 1f));
            }
            else
            {
                Handle(used++, camera.WorldToScreen(live.Transform.Position), new Color(0.2f, 0.9f, 1f, 1f));
            }
        }

        // Hides what the pool holds beyond this frame's need: after a change from an object with a
        // collider to one without, four of five handles go.
        for (int i = used; i < m_handles.Count; i++)
        {
            m_handles[i].SetActive(false);
        }
    }

    private void Handle(int index, Vector2 screen, Color color)
    {
        while (m_handles.Count <= index)
        {
            SceneObject made = RectTransform.CreateObject("Handle", SceneObject);
            var rect = (RectTransform)made.Transform;
            // With both anchors at the canvas corner, the anchored position is counted from there,
            // and a screen point can be assigned to it as it is.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = new Vector2(HandleSize, HandleSize);
            made.AddComponent<Image>().RaycastTarget = false;
            m_handles.Add(made);
        }

        SceneObject handle = m_handles[index];
        handle.SetActive(true);
        ((RectTransform)handle.Transform).AnchoredPosition = screen;
        handle.GetComponent<Image>()!.Color = color;
    }

    private void Refresh(Session session)
    {
        SceneEditor editor = session.Editor;
        StringBuilder text = m_text.Clear();
        CultureInfo invariant = CultureInfo.InvariantCulture;
        text.Append(invariant, $"LEVEL EDITOR  {SceneObject.Scene!.Runtime.Scenes.ActiveScene.Name}{(editor.History.IsSaved ? "" : "  (not saved)")}\n");
        if (editor.Selected is { } entry)
        {
            SceneObject? live = session.Mirror.LiveOf(entry);
            text.Append(invariant, $"{live?.Path ?? SceneDocument.NameOf(entry)}  at {editor.SelectedPlace}\n");
            Vector2 position = editor.Position;
            text.Append(invariant, $"position {position.X:0.##}, {position.Y:0.##}   rotation {entry["rotation"]?.ToJsonString() ?? "0"}   scale {entry["scale"]?.ToJsonString() ?? "1"}\n");
            text.Append(invariant, $"draws at {editor.SortingOrder?.ToString(invariant) ?? "-"}   {(entry["active"] is JsonValue a && !a.GetValue<bool>() ? "hidden" : "shown")}\n");
            if (editor.Collider is { } collider)
            {
                text.Append(invariant, $"collider at {collider.Offset.X:0.##}, {collider.Offset.Y:0.##} size {collider.Size.X:0.##} x {collider.Size.Y:0.##}\n");
            }

            text.Append("components: ").AppendJoin(", ", (entry["components"] as JsonArray ?? []).Select(c => c?["type"]?.ToString())).Append('\n');
            var machines = new List<StateMachine>();
            // The machine's current state comes from the running object, unlike the document's
            // values around it; with no live object these lines are left out.
            live?.GetComponents(machines);
            foreach (StateMachine machine in machines)
            {
                text.Append(invariant, $"machine {machine.Name}: {machine.CurrentStateName ?? "(not started)"} of ").AppendJoin(", ", machine.States.Select(s => s.Name)).Append('\n');
            }

            List<Part> parts = PartsOf(entry);
            if (parts.Count > 0)
            {
                // Called for its effect on m_part, which must be in range before the window and
                // the mark are worked out from it.
                _ = CurrentPart(session);
                // Keeps the chosen line near the middle without running off either end. Of 30
                // parts with number 20 chosen, the window starts at 14 and shows 14 to 25; with 29
                // chosen it stops at 18. The fields and search results below are windowed alike.
                int firstPart = Math.Clamp(m_part - (MostParts / 2), 0, Math.Max(0, parts.Count - MostParts));
                text.Append("\nparts (, . choose, Backspace removes)\n");
                for (int i = firstPart; i < parts.Count && i < firstPart + MostParts; i++)
                {
                    text.Append(i == m_part ? "> " : "  ").Append(parts[i].Label).Append('\n');
                }
            }

            IReadOnlyList<EditableField> fields = FieldCatalog.FieldsOf(entry, editor.Document, session.Choices);
            if (fields.Count > 0)
            {
                _ = CurrentField(session);
                int first = Math.Clamp(m_field - (MostFields / 2), 0, Math.Max(0, fields.Count - MostFields));
                text.Append("\nfields ([ ] choose, Enter edits)\n");
                for (int i = first; i < fields.Count && i < first + MostFields; i++)
                {
                    text.Append(i == m_field ? "> " : "  ").Append(invariant, $"{fields[i].Section}.{fields[i].Key} = {(fields[i].Value.Length == 0 ? "(default)" : fields[i].Value)}\n");
                }
            }
        }
        else
        {
            text.Append("Click an object to pick it; Tab picks the next one under the pointer.\n");
        }

        if (m_typing != Typing.None)
        {
            string prompt = m_typing switch
            {
                Typing.Name => "name",
                Typing.FieldValue => "value",
                Typing.SpriteSearch => "sprite",
                Typing.ComponentSearch => "component",
                Typing.ActionSearch => "action",
                Typing.StateName => "new state",
                Typing.StateRename => "state's name",
                Typing.EventSearch => "on event (a new name makes a new event)",
                Typing.TargetSearch => $"on {m_pendingEvent} go to state",
                _ => "object",
            };
            text.Append(invariant, $"\n{prompt}: {m_typed}_\n");
            IReadOnlyList<string> found = SearchList(session, m_typing);
            // Goes through Chosen, so the marked row is the one that confirming takes, an exact
            // name included. It is -1 when nothing is found or plain text is typed, and no row is
            // marked.
            int highlighted = Chosen(session, m_typing) is { } chosen ? found.ToList().IndexOf(chosen) : -1;
            int firstFound = Math.Clamp(highlighted - (MostSprites / 2), 0, Math.Max(0, found.Count - MostSprites));
            for (int i = firstFound; i < found.Count && i < firstFound + MostSprites; i++)
            {
                text.Append(i == highlighted ? "> " : "  ").Append(found[i]).Append('\n');
            }
        }

        if (m_message.Length > 0)
        {
            text.Append('\n').Append(m_message).Append('\n');
        }

        // Shows the first six; m_faults itself keeps the rest.
        foreach (ContentProblem fault in m_faults.Take(6))
        {
            text.Append("! ").Append(fault.ToString()).Append('\n');
        }

        text.Append("\narrows move (Shift x10)  Q/E rotate  +/- scale  PgUp/PgDn order  H hide\n")
            .Append("N add sprite  Ctrl+D duplicate  Del delete  F6 rename  Ctrl+Z/Y undo/redo\n")
            .Append("C add component  S add state  R rename state  Home start here  T transition  A action  Ctrl+Up/Down move it\n")
            .Append("Ctrl+S save  F7 play from here  F9 new level  F4 close");
        m_label!.Value = text.ToString();
    }

    /// <summary>One line of the parts list: a component, or a state machine's state, action or transition.</summary>
    private sealed record Part(PartKind Kind, JsonObject Component, JsonObject? State, string? Event, JsonObject? Action, string Label);

    /// <summary>
    /// What belongs to one opening of the editor. A reload of the same scene replaces Mirror and
    /// Choices in a copy of the record; the other members stay for as long as the session lasts.
    /// </summary>
    private sealed record Session(string SceneName, SceneEditor Editor, SceneSaver Saver, LiveMirror Mirror, ContentChoices Choices);
}
