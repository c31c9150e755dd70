namespace Device;

/// <summary>The banner: nothing by default, and a plain strip when the settings switch it on.</summary>
internal sealed class Banner(DeviceContext device)
{
    private const float Height = 96;

    private Node? _strip;

    /// <summary>In pixels.</summary>
    public float GetAdHeight() => device.Settings.Banner ? Height * device.Node.Require<Canvas>().PixelsPerUnit : 0;

    public void ShowAD(bool show, bool top, int tracker, string? token)
    {
        _strip?.DestroyNow();
        _strip = null;
        if (!show || !device.Settings.Banner)
        {
            return;
        }

        var strip = top
            ? new Box(Look.Night).Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(0, 0, 0, -Height))
            : new Box(Look.Night).Spanning(Anchor.BottomLeft, Anchor.BottomRight, new Insets(0, -Height, 0, 0));
        var text = new Label("", Look.Small) { Color = Color.White.WithAlpha(0.7f) }.Bind("Device.Banner");
        _strip = device.Node.AddChild(strip.Named("Banner").With(text.Stretched())).Node;
        _strip.MoveToBack();
        DeviceContext.Answer("onBannerShown");
    }

    // Large banners and native ads are never filled, so there is none to hide or bring back.
    public void HideBbanner(string placement, bool clean)
    {
    }

    public void ResumeBbanner(string placement, string token)
    {
    }

    public void ShowNativeAd(string theme, string token)
    {
    }

    public void HideNativeAd(bool cleanup)
    {
    }
}
