using System.Text.Json.Nodes;

namespace Game.Desktop.Editor;

/// <summary>
/// Sets one member of a JSON object, or takes it out when the new value is none. Taken back, the member has its
/// old value again in its old place, so an undone edit leaves the file as it was, byte for byte.
/// </summary>
public sealed class MemberEdit : IEdit
{
    private readonly JsonObject m_owner;
    private readonly string m_key;
    private readonly JsonNode? m_oldValue;
    private readonly bool m_hadMember;
    private readonly int m_oldIndex;
    private readonly int m_addAt;
    private JsonNode? m_newValue;

    /// <param name="label">What the change did.</param>
    /// <param name="owner">The object whose member changes.</param>
    /// <param name="key">The member.</param>
    /// <param name="newValue">Its new value; none takes it out.</param>
    /// <param name="addAt">Where among the owner's members a member it does not have yet goes; at the end when left out.</param>
    public MemberEdit(string label, JsonObject owner, string key, JsonNode? newValue, int addAt = -1)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Label = label;
        (m_owner, m_key, m_newValue, m_addAt) = (owner, key, newValue, addAt);
        m_oldIndex = owner.IndexOf(key);
        m_hadMember = m_oldIndex >= 0;
        m_oldValue = m_hadMember ? owner[key]?.DeepClone() : null;
    }

    public string Label { get; }

    public JsonObject Owner => m_owner;

    public string Key => m_key;

    /// <summary>Whether applying the edit would leave the member as it is.</summary>
    public bool ChangesNothing => m_hadMember == (m_newValue is not null) && JsonNode.DeepEquals(m_oldValue, m_newValue);

    /// <summary>Replaces the value this edit sets, for a drag that goes on: one edit from where it started to where it ends.</summary>
    public void Retarget(JsonNode? newValue)
    {
        m_newValue = newValue;
        Apply();
    }

    public void Apply()
    {
        if (m_newValue is null)
        {
            m_owner.Remove(m_key);
            return;
        }

        int index = m_owner.IndexOf(m_key);
        if (index >= 0)
        {
            m_owner[m_key] = m_newValue.DeepClone();
        }
        else if (m_addAt >= 0)
        {
            m_owner.Insert(Math.Min(m_addAt, m_owner.Count), m_key, m_newValue.DeepClone());
        }
        else
        {
            m_owner.Add(m_key, m_newValue.DeepClone());
        }
    }

    public void Revert()
    {
        m_owner.Remove(m_key);
        if (m_hadMember)
        {
            m_owner.Insert(Math.Min(m_oldIndex, m_owner.Count), m_key, m_oldValue?.DeepClone());
        }
    }
}
