/*
 * Supplies the record types and managers for the table tests. A record returns its key or keys
 * from its own fields, and each manager only closes a generic template over itself, its key types
 * and its record, so all loading logic comes from the templates.
 */
namespace Vantle.Tests.Tables;

public sealed class Row : ITabItemWith1Key<int>
{
    /// <summary>
    /// Filled from the JSON property of the same name, so a rename must be matched in the test
    /// texts.
    /// </summary>
    public int ID;
    public string Name = "";

    public int GetKey1() => ID;
}

public sealed class NamedRow : ITabItemWith1Key<string>
{
    public string ID = "";

    public string GetKey1() => ID;
}

public sealed class PairRow : ITabItemWith2Key<int, string>
{
    public int Group;
    public string Slot = "";
    public string Name = "";

    public int GetKey1() => Group;

    public string GetKey2() => Slot;
}

// One manager class per test, since each manager is a process-wide singleton that loads once.
public sealed class DuplicateKeyTable : CCfg1KeyMgrTemplate<DuplicateKeyTable, int, Row>;

public sealed class OrderedTable : CCfg1KeyMgrTemplate<OrderedTable, int, Row>;

public sealed class NamedTable : CCfg1KeyMgrTemplate<NamedTable, string, NamedRow>;

public sealed class LateTable : CCfg1KeyMgrTemplate<LateTable, int, Row>;

/// <summary>
/// Shared by the cases of one theory, which works because none of their texts loads.
/// </summary>
public sealed class BrokenTextTable : CCfg1KeyMgrTemplate<BrokenTextTable, int, Row>;

public sealed class GroupTable : CCfg1GroupMgrTemplate<GroupTable, int, Row>;

public sealed class PairTable : CCfg2KeyMgrTemplate<PairTable, int, string, PairRow>;

public sealed class RowList : CCfgListMgrTemplate<RowList, Row>;
