/*
 * Two timelines run side by side: OnStarted schedules three sounds, and the clip in Player moves
 * the parts once the owner enables it. The clip's last event calls OnCardAppear, which tells the
 * owner. To skip, the owner stops the player and hides the parts, and ForceSkip then brings back
 * the face alone. The clip finds its parts by name, so the names in Build and in Reveal must stay
 * the same.
 */
namespace Game.Features;

/// <summary>A bought card that trembles face down, turns over and shines.</summary>
public sealed class CardFaceAnimation : Component
{
    private const float CardScale = 2;

    // Seconds of the clip, which starts 0.6 s after the card appears. It is fitted to the three sounds.
    private const float Turn = 1.2f;
    private const float End = 3.25f;

    public int cardNo;
    public CardGame.CardFaceTheme? cardFaceTheme;
    public Action? cardAppearCallBack;

    private readonly Image m_cardBackObj = Picture(null, BagParts.CardSize.X * CardScale, BagParts.CardSize.Y * CardScale);
    private Node m_cardFaceContainerObj = null!;
    private CardGame.CardUI m_realShopCardPrefab = null!;

    /// <summary>Plays the reveal while it is enabled.</summary>
    public ClipPlayer Player { get; } = new(Reveal()) { Enabled = false };

    /// <summary>The reveal's last event.</summary>
    public void OnCardAppear()
    {
        // The field is emptied before the call, so the callback runs once at most, even if it
        // leads back here.
        var callBack = cardAppearCallBack;
        cardAppearCallBack = null;
        callBack?.Invoke();
    }

    /// <summary>Shows the card's face at once, and silences the rest of the reveal.</summary>
    public void ForceSkip()
    {
        CancelCalls();
        // The clip may have left the face at zero or partial width, so its scale is set back as
        // well.
        m_cardFaceContainerObj.Scaled(1).Active = true;
    }

    protected override Node Build() => new Node().Having(Player).With(
        Picture("props/rays", 900).Colored(Palette.Gold).Named("Rays").Hidden(),
        Picture("props/glow", 760).Colored(Palette.GoldTint).Named("Glow").Hidden(),
        m_cardBackObj.Named("Back"),
        m_cardFaceContainerObj = BagParts.CardPicture(out m_realShopCardPrefab, CardScale).Named("Face"),
        Sparkle("Sparkle1", -150, 170), Sparkle("Sparkle2", 160, 60), Sparkle("Sparkle3", -120, -190));

    protected override void OnStarted()
    {
        After(0.55f, () => SFXMgr.Effect(EffectSound.FillRCB));
        // The clip starts at 0.6 s, so this falls on the turn: 0.6 + 1.2 = 1.8.
        After(1.8f, () => SFXMgr.Effect(EffectSound.MagicWand));
        // The clip ends at 0.6 + 3.25 = 3.85 s and the flight back takes 0.9 s, so this sounds
        // just before the card lands at 4.75 s.
        After(4.7f, () => SFXMgr.Effect(EffectSound.KnockSeal));
        m_cardBackObj.Sprite = DataMgr.S.theme.GetSelectedCardBack().itemThumbnailSprite;
        if (cardFaceTheme != null)
            m_realShopCardPrefab.Present(cardFaceTheme, cardNo);

        m_cardFaceContainerObj.Active = false;
    }

    private static Image Sparkle(string name, float x, float y) =>
        Picture("props/sparkle", 110).Named(name).At(Anchor.Center, x, y).Scaled(0);

    private static Clip Reveal()
    {
        // The back narrows to nothing from 1.02 to 1.2 s, and only then does the face widen, until
        // 1.5 s. The two are never seen together, which makes them look like one card.
        var clip = new Clip("Reveal", End)
            .Turn("Back", (0, 0), (0.2f, 2), (0.4f, -3), (0.55f, 4), (0.68f, -5), (0.8f, 6), (0.9f, -6), (1, 0))
            .ScaleX("Back", (Turn - 0.18f, 1), (Turn, 0, Ease.InQuad)).Show("Back", 0, until: Turn)
            .ScaleX("Face", (Turn, 0), (Turn + 0.3f, 1, Ease.OutBack)).Show("Face", Turn)
            .Show("Glow", 0).Fade("Glow", (0, 0), (Turn, 1), (End - 0.4f, 0.7f), (End, 0))
            .Show("Rays", Turn).Fade("Rays", (Turn, 0), (Turn + 0.3f, 0.9f), (End - 0.4f, 0.9f), (End, 0))
            .Turn("Rays", (Turn, 0), (End, -40, Ease.Linear))
            .At<CardFaceAnimation>(End, card => card.OnCardAppear());
        // The first sparkle grows from 1.5 s, is full at 1.8 s and gone at 2.2 s. The third ends
        // at 2.8 s, before the clip does.
        for (int i = 1; i <= 3; i++)
            clip.Scale($"Sparkle{i}", (Turn + 0.3f * i, 0), (Turn + 0.3f * i + 0.3f, 1), (Turn + 0.3f * i + 0.7f, 0));

        return clip;
    }
}
