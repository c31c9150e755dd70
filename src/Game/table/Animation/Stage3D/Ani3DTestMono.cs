using Game.CardGame;

namespace Game.Ani3D;

/// <summary>
/// The stage of the 3D win animations. It draws the 52 faces and the back into one atlas for the models to wear, owns their
/// cameras, and keeps the preview table. It is inactive except while it draws the atlas and while a model plays.
/// </summary>
public partial class Ani3DTestMono : Component
{
    public readonly FadeUpAnimDefine fadeUpAnimDefine = new();
    public readonly FlyAnimDefine flyAnimDefine = new();
    public readonly RotationAnimDefine rotationAnimDefine = new();
    public RenderTexture? m_renderTexture;

    private readonly List<I3DAniRenderCard> m_rtCardUIs = [];
    private bool m_hasInit;
    private bool bReloadTheme;

    /// <summary>A pixel to a unit, or two in a window so large that the models would look soft.</summary>
    private Vector2 AtlasSize => m_cardParent.Size * (Node.GetInParents<Canvas>()?.PixelsPerUnit > 0.9f ? 2 : 1);

    /// <summary>
    /// Lays out the atlas's cards, once. The stage stays active for a frame, in which its widgets and the preview table start.
    /// The atlas itself is drawn later, by <see cref="DrawAtlasAhead"/> or by the first model that needs it.
    /// </summary>
    public void Init3DAniEvn()
    {
        if (m_hasInit)
        {
            return;
        }

        m_hasInit = true;
        Node.Active = true;
        for (var cell = 0; cell <= Animation3D.BackCell; cell++)
        {
            m_rtCardUIs.Add(AddAtlasCard(cell));
        }

        StartRoutine(Rest());

        IEnumerable<Wait> Rest()
        {
            yield return Wait.Frame;
            Node.Active = false;
        }
    }

    /// <summary>
    /// Draws the atlas while the table is at rest, so that neither the table's first frame nor a model's waits for it.
    /// </summary>
    public void DrawAtlasAhead()
    {
        if (m_hasInit && m_renderTexture is null && !Node.Active)
        {
            Node.Active = true;
            RefreshRenderTexture();
            Node.Active = false;
        }
    }

    public void RefreshRenderTexture()
    {
        if (!Node.Active)
        {
            DebugUtil.Error("RefreshRenderTexture gameObject.activeSelf =  False");
            Node.Active = true;
        }

        var size = AtlasSize;
        if (m_renderTexture?.Sprite.Size != size)
        {
            m_renderTexture?.Dispose();
            m_renderTexture = new RenderTexture("WinAnimationAtlas", (int)size.X, (int)size.Y);
        }

        m_renderTexture.Render(m_cardParent);
    }

    /// <summary>Draws the atlas again when the themes, the card size or the window have changed since it was drawn.</summary>
    public void RefreshTheme()
    {
        if (bReloadTheme || m_renderTexture?.Sprite.Size != AtlasSize)
        {
            bReloadTheme = false;
            DebugUtil.Warning("===== Ani3DTestMono RefreshTheme =====");
            m_rtCardUIs.ForEach(card => card.ReloadRenderTheme());
            RefreshRenderTexture();
        }
    }

    /// <summary>Switches to the camera of the preview or of the game, and returns it.</summary>
    public Camera RefreshModelCamera(bool bDisplay)
    {
        DebugUtil.Log($"GetModelCamera bDisplay = {bDisplay}");
        (uiModelCamera.Enabled, modelCamera.Enabled) = (bDisplay, !bDisplay);
        var camera = bDisplay ? uiModelCamera : modelCamera;
        camera.FieldOfView = AdaptMgr.S.isPortrait ? 21 : 12;
        return camera;
    }

    public void CloseModelCamera()
    {
        DebugUtil.Log("CloseModelCamera");
        uiModelCamera.Enabled = modelCamera.Enabled = false;
    }

    /// <summary>The point in the models' plane that the model camera shows where the canvas shows a world point.</summary>
    public Vector3 ToModelSpace(Vector3 world) => Node.GetInParents<Canvas>() is { } canvas
        ? modelCamera.ScreenToWorld(canvas.WorldToScreen(world), modelTrans.Position.Z - modelCamera.Node.Position.Z)
        : world;

    /// <summary>Fires confetti over the table on which the model shows.</summary>
    public void FireConfetti() => Confetti.Fire(uiModelCamera.Enabled ? m_canvasGroup.Node : Node.Parent ?? Node);

    protected override void OnStarted()
    {
        EventSystem.S.Register(DatasChangedMessage.RefreshTheme, OnThemesChanged);
        EventSystem.S.Register(DatasChangedMessage.RefreshSettings, OnSettingsChanged);
    }

    protected override void OnDestroyed()
    {
        EventSystem.S.UnRegister(DatasChangedMessage.RefreshTheme, OnThemesChanged);
        EventSystem.S.UnRegister(DatasChangedMessage.RefreshSettings, OnSettingsChanged);
        m_renderTexture?.Dispose();
    }

    private CardUI AddAtlasCard(int cell)
    {
        var card = m_cardParent.AddChild(cardUIPrefab()).Require<CardUI>();
        card.Node.Active = true;
        card.UnregisterEvents();
        card.RemoveListener();
        card.bWinAnim = true;
        card.cardInfo = cell == Animation3D.BackCell ? null : new Card(cell) { beCanTouch = true, faceUp = true };
        card.ReloadRenderTheme();
        PlaceInAtlas(card.Node, cell);
        return card;
    }

    private void OnThemesChanged(int key, params object?[] param) => bReloadTheme = true;

    private void OnSettingsChanged(int key, params object?[] param) =>
        bReloadTheme |= param is [] or [Setting.Type.CardSize or (int)Setting.Type.CardSize, ..];
}
