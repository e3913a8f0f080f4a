/*
 * Holds each action's declared event names against what its source text really sends. Reflection
 * lists the action classes, and each test case finds its type again by name, creates an instance
 * for its declaration and reads the matching source file from the repository. ActionSendScan
 * compares the two and returns the faults as sentences. A second theory feeds the scan planted
 * snippets with known disagreements, so a scan that finds nothing cannot pass unnoticed.
 */
using Engine.StateMachines;
using Engine.StateMachines.Actions;
using Game.Actions;

namespace Game.Tests.Content;

public sealed class ActionNamesTests
{
    /// <summary>
    /// Found once, when the type is initialised; if the search throws there, the tests see it
    /// wrapped in a TypeInitializationException.
    /// </summary>
    private static readonly string s_repository = FindRepository();

    public static TheoryData<string> ActionTypes()
    {
        var types = new TheoryData<string>();
        foreach (Type type in ActionClasses())
        {
            // Names are passed instead of Type objects because xUnit can serialise strings and so
            // list each action as its own case.
            types.Add(type.FullName!);
        }

        return types;
    }

    [Theory]
    [MemberData(nameof(ActionTypes))]
    public void Each_action_declares_exactly_the_fields_its_code_sends_events_from(string typeName)
    {
        Type type = ActionClasses().Single(t => t.FullName == typeName);
        // An open generic type cannot be created, so it is closed over int. An action whose type
        // parameter does not accept int would make this throw.
        var action = (StateAction)Activator.CreateInstance(type.IsGenericTypeDefinition ? type.MakeGenericType(typeof(int)) : type)!;

        Assert.Empty(ActionSendScan.Faults(action.GetType(), File.ReadAllText(SourceOf(type)), action.Names));
    }

    /// <summary>A planted action whose code and declaration disagree, and what the scan must say of it.</summary>
    public static TheoryData<string, string[], string?, string> Disagreements => new()
    {
        { "Machine.SendEvent(Opened);", [], null, "PlantedAction sends the event in Opened but does not declare it" },
        { "Machine.SendEvent(Opened);", [nameof(PlantedAction.Opened), nameof(PlantedAction.Closed)], null, "PlantedAction declares that Closed sends an event, but its code never sends it" },
        { "string? send = open ? Opened : Closed; Machine.SendEvent(send);", [nameof(PlantedAction.Opened)], null, "PlantedAction sends the event in Closed but does not declare it" },
        { "Target.Send(Machine, Opened);", [nameof(PlantedAction.Opened)], null, "PlantedAction sends through [Target] but declares the event target []" },
        { "Machine.SendEvent(Lookup());", [], null, "PlantedAction sends Lookup(), which the scan cannot trace to a field" },
        { "foreach (TweenStep step in Steps) { Machine.SendEvent(step.Event!); }", [], null, "PlantedAction sends the event in Steps[].Event but does not declare it" },
    };

    [Theory]
    [MemberData(nameof(Disagreements))]
    public void The_scan_names_an_action_whose_declaration_misses_or_invents_a_send(string code, string[] declared, string? target, string expected)
    {
        // In the row that sends through Target the declared target is null, which the expected
        // message prints as empty brackets.
        var names = new ActionNames { SentEvents = declared, EventTarget = target };

        // Only the expected sentence has to be present; the scan may report other faults for the
        // same snippet.
        Assert.Contains(expected, ActionSendScan.Faults(typeof(PlantedAction), code, names));
    }

    /// <summary>Every state action class of the engine and the game that content can create.</summary>
    private static IEnumerable<Type> ActionClasses() =>
        typeof(WaitAction).Assembly.GetTypes().Concat(typeof(RVClickEvent).Assembly.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(StateAction)) && !t.IsAbstract && t.IsPublic && t.GetConstructor(Type.EmptyTypes) is not null);

    private static string SourceOf(Type type)
    {
        // Reflection names a generic class with a backtick and its parameter count, so Foo`1 is
        // looked up as Foo{T}.cs.
        string name = type.IsGenericTypeDefinition ? $"{type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)]}{{T}}.cs" : $"{type.Name}.cs";
        string project = type.Assembly == typeof(WaitAction).Assembly ? "Engine" : "Game";
        // Single throws when no file or more than one has that name, so an action must live in a
        // file named after it, unique within its project.
        return Directory.EnumerateFiles(Path.Combine(s_repository, project), name, SearchOption.AllDirectories).Single();
    }

    private static string FindRepository()
    {
        // Climbs from the test output folder; GetDirectoryName returns null above the root, which
        // ends the loop.
        for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(Path.Combine(folder, "Escape.slnx")))
            {
                return folder;
            }
        }

        throw new DirectoryNotFoundException($"No Escape.slnx above {AppContext.BaseDirectory}; the scan reads the actions' sources from the repository.");
    }

    /// <summary>An action with fields to send from, for the planted source texts.</summary>
    private sealed class PlantedAction : StateAction
    {
        /// <summary>
        /// The planted snippets name these properties inside plain strings, so a rename here must
        /// be repeated there by hand.
        /// </summary>
        public string Opened { get; set; } = "";

        public string Closed { get; set; } = "";

        public EventTarget Target { get; set; } = new();

        /// <summary>
        /// Lets a snippet send from a list element, which the scan reports as Steps[].Event.
        /// </summary>
        public List<TweenStep> Steps { get; set; } = [];
    }
}
