using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Ani3D;

/// <summary>
/// The card rig of a model: dresses its quads from the atlas, plays its state "win_animation", and reports the end.
/// </summary>
public partial class Animation3D : Component
{
    public const string StateName = "win_animation";
    public const int m_rowCount = 6;
    public const int m_colCount = 10;

    /// <summary>The atlas cell of the back; those before it hold the faces by card index.</summary>
    public const int BackCell = Card.DeckSize;

    private const float m_size_width = 1f / m_colCount;
    private const float m_size_height = 1f / m_rowCount;
    private const float m_maxHeight = 1 - m_size_height;
    private const float StackStep = 0.0002f;

    private bool isPlaying;
    private ClipPlayer? animator;
    private Action? m_finishCallBack;

    /// <summary>The bottom left corner of a cell, in fractions of the atlas.</summary>
    public static Vector2 GetRTOffset(int index) =>
        new(m_size_width * (index % m_colCount), MathF.Max(m_maxHeight - m_size_height * (index / m_colCount) + 0.001f, 0));

    /// <summary>
    /// Shows the model in the suits of the game just won, and plays it. One without a clip player ends at once.
    /// </summary>
    public void InitAniEnv(RenderTexture? renderTexture, Action? finishCallBack)
    {
        RefreshData();
        var suits = (int)(GameMgr.S.recordRound?.gameMode ?? GameMode.OneSuit) + 1;
        foreach (var (i, face) in material_face.Index())
        {
            var (group, rank) = Math.DivRem(i, Card.SuitSize);
            Dress(face, renderTexture, group % suits * Card.SuitSize + rank);
        }

        Dress(material_back, renderTexture, BackCell);
        Dress(material_tranparent, renderTexture, BackCell);

        m_finishCallBack = finishCallBack;
        isPlaying = true;
        Node.Active = true;
        animator = Node.Get<ClipPlayer>();
        animator?.Enabled = true;
        animator?.Play(StateName);
    }

    /// <summary>Stacks the cards at a world position, each a little nearer than the one before.</summary>
    public void StopPlayAni(Vector3 endPos, Action? finishAction)
    {
        animator?.Enabled = false;
        foreach (var (i, card) in m_cardDic.SelectMany(entry => entry.transforms).Index())
        {
            card.LocalRotation = Quaternion.Identity;
            card.Position = endPos - new Vector3(0, 0, StackStep * (i + 1));
        }

        finishAction?.Invoke();
    }

    protected override void Update()
    {
        if (isPlaying && animator is null or { NormalizedTime: >= 1 })
        {
            isPlaying = false;
            m_finishCallBack?.Invoke();
        }
    }

    private static void Dress(CardRenderData part, RenderTexture? atlas, int cell)
    {
        foreach (var quad in part.meshRenderers)
        {
            quad.Texture = atlas?.Sprite;
            quad.Uv = new Rect(GetRTOffset(cell), new Vector2(m_size_width, m_size_height));
        }
    }
}
