namespace MergeDrop.Services;

/// <summary>What a simulated ad advertises: an invented app with its texts and colours.</summary>
internal sealed record AdCreative(int Index, string Title, string Tagline, string Cta, string Advertiser, Color Primary, Color Secondary, Color Accent);
