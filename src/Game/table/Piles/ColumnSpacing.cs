namespace Game.CardGame.Spider;

/// <summary>
/// How much of a card stays visible in a column: of one face down, one face up but locked, and one that can be moved.
/// </summary>
public readonly record struct ColumnSpacing(float Back, float Locked, float Touch)
{
    public const float kCardBackDefaultInterval = 20;
    public const float kCardFaceDefaultInterval = 58;
    public const float kCardFaceLargeInterval = 80;
    public const float kCardBackMinInterval = 10;
    public const float kCardFaceMinInterval = 20;

    /// <summary>The full spacing of face-up cards at the card size in use.</summary>
    public static float FaceInterval =>
        DataMgr.S.settings.cardSize == Setting.CardSize.Large ? kCardFaceLargeInterval : kCardFaceDefaultInterval;

    /// <summary>The widest spacing that fits. The cards that matter least give way first, and the movable run last.</summary>
    /// <param name="room">The column's height less that of one card.</param>
    /// <param name="face">The full spacing of face-up cards.</param>
    public static ColumnSpacing Fit(float room, float face, int backs, int locked, int movable)
    {
        const float back = kCardBackDefaultInterval, leastBack = kCardBackMinInterval, leastFace = kCardFaceMinInterval;
        var faceGaps = locked + movable - 1;
        var excess = face * faceGaps + back * backs - room;
        if (excess <= 0)
        {
            return new(back, face, face);
        }

        var fromBacks = (back - leastBack) * backs;
        if (excess <= fromBacks + (face - face * leastBack / back) * locked)
        {
            var share = 1 - excess / (face * locked + back * backs);
            return new(back * share, face * share, face);
        }

        excess -= fromBacks;
        if (excess <= (face - leastFace) * locked)
        {
            return new(leastBack, face - excess / locked, face);
        }

        if (excess <= (face - leastFace) * faceGaps)
        {
            return new(leastBack, leastFace, face - (excess - (face - leastFace) * locked) / (movable - 1));
        }

        var least = leastBack * backs + leastFace * faceGaps;
        var squeeze = least > 0 ? MathF.Max(room / least, 0) : 0;
        return new(leastBack * squeeze, leastFace * squeeze, leastFace * squeeze);
    }

    /// <summary>The gap between a card and the next.</summary>
    public float After(Card card) => !card.faceUp ? Back : card.beCanTouch ? Touch : Locked;
}
