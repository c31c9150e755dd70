namespace Game.Features;

// The lamps around the rim, and the reveal of the prize.
public sealed partial class LuckySpinDialog
{
    private const string kLampTweenerId = "lampAnimation";

    private static readonly Vector3[] PrizeBend = [new(-0.5f, 0.5f, 0), new(-0.5f, -1, 0)];

    private Node? m_bonusContainer;

    private void SetLamps(Func<int, bool> isOn)
    {
        for (int i = 0; i < m_allLampImages.Length; i++)
            m_allLampImages[i].Sprite = m_allLampSprites[(i % 3 == 0 ? 0 : 1) + (isOn(i) ? 2 : 0)];
    }

    /// <summary>Every other lamp is on, and the two halves take turns.</summary>
    private void BlinkIdleLamps() => new Sequence(Node)
        .Then(() => SetLamps(static i => i % 2 == 0)).Wait(0.5f)
        .Then(() => SetLamps(static i => i % 2 == 1)).Wait(0.5f)
        .Looped().WithId(kLampTweenerId);

    private void FlashLamps() => new Sequence(Node)
        .Wait(1 / 3f).Then(() => SetLamps(static _ => true))
        .Wait(1 / 3f).Then(() => SetLamps(static _ => false))
        .Looped(3);

    private void RevealPrize()
    {
        m_imageClaimMask.Node.Active = _revealPlace.Active = true;
        m_imageBonusContainer.Scaled(0).Node.TweenScale(1, 0.4f).Eased(Ease.OutBack);
        m_imageClaimMask.TweenFade(0.75f, 0.3f).OnComplete(() =>
        {
            m_imageLight.Node.TweenScale(2.5f, 0.5f).Eased(Ease.InSine);
            m_imageLight.TweenFade(0.7f, 0.8f);
        });

        var prize = m_bonusContainer = _prizes[m_bonusIndex];
        prize.SetParent(_revealPlace, keepWorld: true);
        Tween.Value(prize, 0, 1, 0.6f, t =>
        {
            // The curve starts anew from wherever the prize is, which makes it glide. Its bend is measured in canvas units:
            // as large as world units, and added up frame after frame, it would carry the prize far off to the left and
            // leave it there while the break that follows the stop holds the clock.
            var at = prize.Position;
            prize.Scaled(1 + t / 2).Position = Utils.CalculateBezierPoint(
                t, at, at + (PrizeBend[0] / Canvas.UnitsPerWorldUnit), at + (PrizeBend[1] / Canvas.UnitsPerWorldUnit),
                _revealPlace.Position);
        }).Eased(Ease.InQuad);
    }

    private void ShowDoubled()
    {
        int prize = m_bonusNum[m_bonusIndex];
        m_allBonusTexts[m_bonusIndex].Text = $"{prize} x2 = {2 * prize}";
        m_sprShuzi2.Node.TweenScale(1, 0.4f).Eased(Ease.OutBack);
    }

    private void HidePrize()
    {
        m_imageLight.TweenFade(0, 0.2f);
        m_imageBonusContainer.Node.TweenScale(0, 0.2f);
        m_bonusContainer?.Active = false;
    }
}
