namespace Game.Dialogue;

/// <summary>The events of the heroine bus <see cref="EventManager"/>.</summary>
public enum TESKEventType
{
    /// <summary>A tap on the dialogue box asks for the next line.</summary>
    NextDialog = 0,

    /// <summary>A dialogue or a choice opened: timed state-machine events hold still.</summary>
    PauseSendEvent_FSM = 1,

    /// <summary>The dialogue ended: timed state-machine events go on.</summary>
    RecoverSendEvent_FSM = 2,

    /// <summary>An answer of the choice box; its one argument is the answer's result id.</summary>
    SkipDialog = 3,

    /// <summary>Level content ends every dialogue at once.</summary>
    OverAllDialog = 4,

    /// <summary>One argument: a dialogue id.</summary>
    UpdateStage = 5,
}
