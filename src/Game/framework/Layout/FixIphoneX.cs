/*
 * Fits a node to the screen's covered margins by moving it or its edges, as its fix type says.
 * Creation records the template's rectangle and subscribes to the adaptation event; enabling,
 * starting and that event then all lead to Fix. Fix first undoes the fitter's own last change and
 * then applies the current margins, so repeated runs do not add up.
 */
namespace Game.Framework;

/// <summary>Keeps a node inside the part of the screen that nothing covers.</summary>
public sealed class FixIphoneX(FixIphoneX.FixType fixType) : RectFitter
{
    private readonly FixType m_fixType = fixType;

    /// <summary>
    /// A plain side moves the node away from it, "Full" shrinks the node, and "Fill" grows it into the covered part.
    /// </summary>
    public enum FixType
    {
        Bottom,
        Top,
        Full,
        TopFill,
        TopFull,
        Left,
        Right,
        LeftFill,
        RightFill,
        AllFull,
    }

    /// <summary>The covered margins in whole canvas units. The wider side margin counts for both sides.</summary>
    public static Insets safeArea
    {
        get
        {
            var covered = Screen.CoveredMargins;
            float scale = Utils.GetCanvasScaleY();
            // The cast drops the fraction: margins of 89 and 0 at a scale of 2 give 44 on both
            // sides.
            int side = (int)(Math.Max(covered.Left, covered.Right) / scale);
            // The extra bottom area is added before the division, so it counts in the same unit as
            // the covered margin.
            int bottom = (int)((covered.Bottom + ZRJni.GetSafeAreaBottom()) / scale);
            return new Insets(side, (int)(covered.Top / scale), side, bottom);
        }
    }

    protected override void OnCreated()
    {
        // Must run before any fit, since it records the rectangle that Restore returns to.
        base.OnCreated();
        AdaptMgr.S.onIphoneXOrientationChanged += Fix;
    }

    protected override void OnEnabled() => Fix(false);

    protected override void OnStarted()
    {
        // Both fitters restore the same node from their own records, so one can wipe out the
        // other's change. This only logs; the fit still runs.
        if (Node.Get<FixBanner>() != null)
            DebugUtil.Warning("fixBanner != null");

        Fix(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        AdaptMgr.Existing?.onIphoneXOrientationChanged -= Fix;
    }

    /// <summary>
    /// The argument is not read; the margins are measured afresh on each call.
    /// </summary>
    private void Fix(bool resolutionRatio)
    {
        Restore();
        if (Node.Name == "ButtonSound")
        {
            DebugUtil.Log($"===== FixIphoneX ===== anchoredPosition + {Node.AnchoredPosition}"
                + $" offsetMin + {Node.OffsetMin} offsetMax + {Node.OffsetMax}");
        }

        var (left, top, right, bottom) = safeArea;
        switch (m_fixType)
        {
            case FixType.Bottom:
                Shift(y: bottom);
                break;
            case FixType.Top:
                Shift(y: -top);
                break;
            case FixType.Left:
                Shift(x: left);
                break;
            case FixType.Right:
                Shift(x: -right);
                break;
            case FixType.Full:
                Shrink(top: top, bottom: bottom);
                break;
            case FixType.TopFull:
                Shrink(top: top);
                break;
            case FixType.AllFull:
                Shrink(left, top, right, bottom);
                break;
            case FixType.TopFill:
                // A negative inset pushes the top edge out: with a top of 40, OffsetMax.Y rises by
                // 40.
                Shrink(top: -top);
                break;
            case FixType.LeftFill:
                Shrink(left: -left);
                break;
            case FixType.RightFill:
                Shrink(right: -right);
                break;
        }
    }
}
