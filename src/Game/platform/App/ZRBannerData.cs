namespace Game.Sdk;

public enum SaStaBannerTracker
{
    Banner,
    HBanner,
    SpreadBanner,
}

/// <summary>A request to show or hide the banner.</summary>
public record struct ZRBannerData(SaStaBannerTracker tracker, bool top, bool visible, string? token);
