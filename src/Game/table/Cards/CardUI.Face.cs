namespace Game.CardGame;

// Drawing the card from its themes.
public sealed partial class CardUI
{
    private const float LockedDimming = 0.3f;

    private static bool IsLarge => DataMgr.S.settings.cardSize == Setting.CardSize.Large;

    /// <summary>Shows the card as it lies in the model, upright and opaque. A missing theme means the one in use.</summary>
    public void ReloadCard(CardFaceTheme? face = null, CardBackTheme? back = null)
    {
        SetFaceUp(cardInfo is { faceUp: true });
        if (cardInfo is not null)
        {
            m_imageDisable.Alpha = cardInfo.beCanTouch ? 0 : LockedDimming;
            Node.LocalRotation = Quaternion.Identity;
            SetAlpha(1);
        }

        Repaint(face, back);
    }

    public void ReloadTheme(CardFaceTheme? face, CardBackTheme? back) => ReloadCard(face, back);

    public void ReloadTheme(IThemeDataContext context) => ReloadCard(context.cardFace, context.cardBack);

    public void ReloadRenderTheme() => ReloadCard();

    public void SetFaceUp(bool faceUp) => (m_imageCardFront.Node.Active, m_imageCardBack.Node.Active) = (faceUp, !faceUp);

    public void ChangeCardFaceUp(bool faceUp) => SetFaceUp(faceUp);

    /// <summary>Makes room for the rank of a large card.</summary>
    public void RelayoutMainSuit(bool isPortrait)
    {
        var shrinks = bWinAnim || (IsLarge && isPortrait);
        m_imageCardMainSuit.Scaled(shrinks ? 0.85f : 1).Node.AnchoredPosition = new Vector2(0, shrinks ? 2 : 0);
        m_imageCardNum.Node.AnchoredPosition = new Vector2(IsLarge && !shrinks ? 2 : 0, 0);
    }

    private static void Tint(Graphic image, Color color) => image.Color = color.WithAlpha(image.Alpha);

    private void SetAlpha(float alpha)
    {
        foreach (var image in allImages)
        {
            image.Alpha = alpha;
        }
    }

    private void Repaint(CardFaceTheme? face = null, CardBackTheme? back = null)
    {
        back ??= ServiceLocator.ThemeService.GetUsingCardBackTheme();
        m_imageCardBack.SetImage(back.resource, back.abName);
        if (cardInfo is not { } card)
        {
            return;
        }

        if ((face ?? ServiceLocator.ThemeService.GetUsingCardFaceTheme(card.index)) is { } chosen)
        {
            var theme = chosen.DrawnAs(DataMgr.S.cardGameDefines.cardFaces[0]);
            var isRed = card.suit is Card.Suit.Heart or Card.Suit.Diamond;
            var ink = isRed ? theme.cardColor.redColor : theme.cardColor.blackColor;
            PaintPaper(theme, ink);
            PaintMainSuit(theme, card, isRed);
            PaintStrip(theme, card, ink);
        }

        RelayoutMainSuit(AdaptMgr.S.isPortrait);
    }

    private void PaintPaper(CardFaceTheme theme, Color ink)
    {
        var (paper, name) = theme.cardFace is { resource: { } own } part ? (own, part.abFileName) : (CardFaceTheme.PlainPaper, "");
        m_imageCardFront.SetImage(paper, name);
        m_imageDisable.SetImage(paper, name);

        Tint(m_imageCardNum, ink);
    }

    private void PaintMainSuit(CardFaceTheme theme, Card card, bool isRed)
    {
        // A face that cannot be read whole is the default one, damaged: its pictures are not asked for again and again.
        if (theme.cardSuit is not { } suits || !theme.isWhole)
        {
            return;
        }

        var head = card.value - Card.Value.VJ;
        var picture = head < 0 || suits.cardsuitNum == 0 ? suits.GetMainSuitResources(card.suit)
            : isRed ? suits.GetHeadRedResources(head)
            : suits.GetHeadBlackResources(head);
        m_imageCardMainSuit.SetImage(picture, suits.abName);
    }

    /// <summary>The rank and the small suit: what stays visible of a card in a column.</summary>
    private void PaintStrip(CardFaceTheme theme, Card card, Color ink)
    {
        if (theme is not { cardNum: { } ranks, cardSuit: { } suits, cardNumLarge: { } large })
        {
            return;
        }

        // A damaged default face still shows each card's rank and suit, in the large pictures that every face shares.
        var shared = IsLarge || !theme.isWhole;
        if (shared)
        {
            m_imageCardNum.SetImage(large.GetSpriteResources(card.value), large.GetSpriteFileName());
            m_imageCardSubSuit.SetImage(large.GetSubSuitResources(card.suit), large.GetSubSuitAbName());
        }
        else
        {
            m_imageCardNum.SetImage(ranks.GetSpriteResources(card.value), ranks.abName);
            m_imageCardSubSuit.SetImage(suits.GetSubSuitResources(card.suit), suits.abName);
        }

        Tint(m_imageCardSubSuit, shared ? ink : Color.White);
    }
}
