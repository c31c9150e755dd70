namespace Game.Framework;

/// <summary>Covers its node with the background of the table theme in use, for the present orientation.</summary>
public sealed class AdaptBg : Component
{
    private readonly Image _picture = new() { Fit = ImageFit.Cover, TakesHits = false };

    public void ResetBg() => _picture.Sprite = CardGame.ServiceLocator.ThemeService.GetUsingTableTheme().tableBg.bgResource;

    protected override Node Build() => new Node().Stretched();

    protected override void OnCreated()
    {
        // Solid, it spares the frame clearing what it covers.
        Node.AddChild(_picture.Named("Background").Stretched().Having(new Opaque { IsSolid = () => _picture.IsSolid })).Node.MoveToBack();
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        EventSystem.S.Register(DatasChangedMessage.RefreshTheme, OnRefreshTheme);
    }

    protected override void OnStarted() => ResetBg();

    protected override void OnDestroyed()
    {
        AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;
        EventSystem.S.UnRegister(DatasChangedMessage.RefreshTheme, OnRefreshTheme);
    }

    private void OnOrientationChanged(bool isPortrait) => ResetBg();

    private void OnRefreshTheme(int key, object?[] param)
    {
        if (param is [ThemeItem.ItemType.Background or ThemeItem.ItemType.AllThemes, ..])
            ResetBg();
    }
}
