using Game.Bootstrap;

namespace Game.Panels;

/// <summary>The item panel's user data when the player looks at an item already in the bar: the panel shows it and OK only closes.</summary>
public sealed record BagItemInspection(BagItemVo Vo);
