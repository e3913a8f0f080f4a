namespace Engine.StateMachines;

/// <summary>A field of a state action that names a record of a table by its "ID".</summary>
/// <param name="Field">The field, as the action declares it.</param>
/// <param name="Table">The table's resource path, such as "Configs/DialogCfg".</param>
public sealed record TableRecordName(string Field, string Table);
