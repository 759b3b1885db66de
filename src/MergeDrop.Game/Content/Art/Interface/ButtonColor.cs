using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>Three tones of one button colour: top of the face, bottom of the face, and the lip under it.</summary>
internal readonly record struct ButtonColor(SKColor Top, SKColor Bottom, SKColor Lip)
{
    public static readonly ButtonColor Green = new(Ink.Hex("#8BE86F"), Ink.Hex("#3DBA4E"), Ink.Hex("#23803A"));
    public static readonly ButtonColor Blue = new(Ink.Hex("#74CFFF"), Ink.Hex("#2F8DEB"), Ink.Hex("#1C5DAF"));
    public static readonly ButtonColor Orange = new(Ink.Hex("#FFD266"), Ink.Hex("#FF9526"), Ink.Hex("#C2610F"));
    public static readonly ButtonColor Red = new(Ink.Hex("#FF8A8A"), Ink.Hex("#EE4B4B"), Ink.Hex("#A62B3A"));
    public static readonly ButtonColor Grey = new(Ink.Hex("#E2E5EA"), Ink.Hex("#AAB1BC"), Ink.Hex("#757D8A"));

    public ButtonColor Pressed() => new(Ink.Mix(Top, Bottom, 0.45f), Ink.Darker(Bottom, 0.12f), Ink.Darker(Lip, 0.1f));
}
