namespace MergeDrop.Game.Analytics;

/// <summary>The value type an analytics parameter carries.</summary>
public enum AnalyticsParameterKind
{
    Text,
    Integer,
    Floating,
}
