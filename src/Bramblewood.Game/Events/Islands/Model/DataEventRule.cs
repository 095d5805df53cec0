using Bramblewood.Event;

namespace Bramblewood;

/// <summary>The event's trade state, in "DataEventRuleSave.dat": each tab's current rule, and how often each rule has come up.</summary>
public sealed class DataEventRule() : IslandRecordStore<DataEventRule, DataEventRuleSave>(SaveFileName)
{
    public const string SaveFileName = "DataEventRuleSave";

    public void Init() => InitData();

    private void InitData()
    {
        LoadRecord();
        datasave.exchangeRuleDic ??= [];
        datasave.CurrentName ??= "";
        MarkDirty();
    }

    /// <summary>Makes a rule the current one of tab A, and counts it; null empties the tab.</summary>
    public void SetRuleAData(Rule? rule)
    {
        datasave.RuleA = rule;
        Count(rule);
    }

    /// <inheritdoc cref="SetRuleAData"/>
    public void SetRuleBData(Rule? rule)
    {
        datasave.RuleB = rule;
        Count(rule);
    }

    private void Count(Rule? rule)
    {
        if (rule is not null)
            SetEventRuleData(rule.RuleId);
        MarkDirty();
    }

    /// <summary>Counts one more time that a rule came up; its callers mark the change.</summary>
    public void SetEventRuleData(string id) => datasave.exchangeRuleDic[id] = datasave.exchangeRuleDic.GetValueOrDefault(id) + 1;

    public Rule? GetRuleAData() => datasave.RuleA;

    public Rule? GetRuleBData() => datasave.RuleB;

    /// <summary>Empties both tabs and the counts for an event, and writes them at once.</summary>
    public void ResetData(string currentName)
    {
        datasave.CurrentName = currentName;
        datasave.RuleA = null;
        datasave.RuleB = null;
        datasave.exchangeRuleDic.Clear();
        WriteNow();
    }

    public void SetCurrentName(string name)
    {
        datasave.CurrentName = name;
        needSave = true;
    }

    public string GetCurrentName() => datasave.CurrentName;
}
