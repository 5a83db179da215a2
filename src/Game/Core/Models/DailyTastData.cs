namespace Ornica.Models.Data;

/// <summary>A daily task with its targets.</summary>
public class DailyTastData
{
    public bool isCompleted;
    public string? titleTerm;
    public string? descriptionTerm;
    public List<DailyTargetItem>? targets;
}

/// <summary>One target of a daily task.</summary>
public class DailyTargetItem
{
    public int amount;
}
