using MemoryPack;

namespace Bramblewood;

/// <summary>One trade: what the player gives and gets. It is a table row, and is saved in byte files in this order.</summary>
[MemoryPackable]
public sealed partial class Rule(string ruleId, string ruleType, List<RuleObject> needs, List<RuleObject> result)
{
    public string RuleId { get; set; } = ruleId;
    public string RuleType { get; set; } = ruleType;
    public List<RuleObject> Needs { get; set; } = needs;
    public List<RuleObject> Result { get; set; } = result;
}

/// <summary>So many of a piece or a currency, on one side of a <see cref="Rule"/>.</summary>
[MemoryPackable]
public sealed partial class RuleObject(string uid, int amount)
{
    public string Uid { get; set; } = uid;
    public int Amount { get; set; } = amount;

    public override string ToString() => $"{{ Uid:{Uid},Amount:{Amount},}}";
}
