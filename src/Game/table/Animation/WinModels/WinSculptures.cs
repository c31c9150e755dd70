using Game.CardGame;
using static Game.CardGame.Dance;

namespace Game.Ani3D;

/// <summary>The five 3D choreographies. The cards have all joined by 1.2 s, and begin to leave at 4.2 s.</summary>
public static class WinSculptures
{
    private static readonly int[] GlobeRings = [6, 13, 17, 16, 16, 17, 13, 6];

    /// <summary>A merry-go-round: a pointed roof, a valance, riders that rise and fall, and a skirt.</summary>
    public static SolidPose Carousel(int index, float time)
    {
        var spin = 62 * time;
        var part = index switch
        {
            < 24 => SolidPose.Out(0).Swung(x: 62).Shifted(y: -300, z: -400).Swung(y: 15 * index + spin),
            < 40 => Rider(index - 24),
            < 64 => SolidPose.Out(0, 0.92f).Swung(z: 90 * time.During(2.4f, 3)).Shifted(y: 130, z: -430)
                .Swung(y: 15 * (index - 40) + spin),
            < 84 => SolidPose.Out(0, 1.05f).Swung(y: 180).Swung(x: 58).Shifted(y: 262, z: -335)
                .Swung(y: 18 * (index - 64) + spin),
            < 97 => SolidPose.Out(0).Swung(x: 54).Shifted(y: 350, z: -195).Swung(y: 360f / 13 * (index - 84) + spin),
            _ => SolidPose.Out(0, 0.8f).Swung(y: 180).Swung(x: 42).Shifted(y: 440, z: -75)
                .Swung(y: 360f / 7 * (index - 97) + spin),
        };
        return part.Zoomed(0.9f).Swung(x: -13 - 5 * Sin(70 * time), z: 3 * Sin(90 * time));

        SolidPose Rider(int n) => SolidPose.Out(0, 0.95f).Swung(z: 9 * Cos(260 * time + 180 * n))
            .Shifted(y: -95 + 52 * Sin(260 * time + 180 * n), z: -385).Swung(y: 22.5f * n - spin);
    }

    /// <summary>A tilted globe turns, draws a deep breath while its rings flip over, and closes again.</summary>
    public static SolidPose Globe(int index, float time)
    {
        var ring = 0;
        for (; index >= GlobeRings[ring]; ring++)
        {
            index -= GlobeRings[ring];
        }

        var breath = time.Swell(2 + 0.1f * ring, 3.6f + 0.1f * ring);
        var latitude = 22.5f * ring - 78.75f;
        var longitude = 360f * index / GlobeRings[ring] + 70 * time + (ring % 2 == 0 ? 50 : -50) * time.During(2, 4.2f);
        return SolidPose.Out(0, 0.72f + 0.2f * Cos(latitude)).Swung(y: 360 * time.During(2.2f + 0.1f * ring, 3.4f + 0.1f * ring))
            .Shifted(z: -410 - 85 * breath).Swung(latitude, longitude).Swung(x: -16).Swung(z: -20);
    }

    /// <summary>Two strands twist about each other along the longer side of the view, tighter and looser.</summary>
    public static SolidPose Helix(int index, float time)
    {
        var (rung, strand) = Math.DivRem(index, 2);
        var along = rung / (WinModel.Cards / 2 - 1f) - 0.5f;
        var twist = 620 + 150 * Sin(100 * (time - 1.2f));
        var radius = 270 + 50 * Sin(360 * along - 200 * time);
        return SolidPose.Out(0, 0.92f).Swung(y: 180 * strand).Shifted(y: 1560 * along, z: -radius)
            .Swung(y: twist * along + 180 * strand + 130 * time)
            .Swung(x: 14 * Sin(60 * time - 150)).Swung(z: (AdaptMgr.S.isPortrait ? 0 : -90) + 12 * Cos(50 * time));
    }

    /// <summary>A funnel that whirls fastest at its foot, snakes from side to side, and spreads its crown.</summary>
    public static SolidPose Tornado(int index, float time)
    {
        var height = MathF.Pow(index / (WinModel.Cards - 1f), 0.72f);
        var tall = AdaptMgr.S.isPortrait ? 1300 : 800;
        var radius = 30 + 400 * MathF.Pow(height, 1.7f) * (1 + 0.3f * time.Swell(2.6f, 4.8f));
        var snake = 130 * Sin(130 * time - 250 * height) * (1 - 0.7f * height);
        return SolidPose.Out(0, 0.42f + 0.55f * height).Swung(x: -22, z: 22 * Sin(index * 53 + 150 * time))
            .Shifted(z: -radius).Swung(y: 137.5f * index + (330 - 110 * height) * time)
            .Shifted(x: snake, y: tall * (height - 0.52f)).Swung(x: -20).Zoomed(AdaptMgr.S.isPortrait ? 0.9f : 1);
    }

    /// <summary>A cube of 72 cards tumbles inside a ring of the rest, bursts into its six sides, and snaps shut.</summary>
    public static SolidPose Cube(int index, float time)
    {
        const int perSide = 12;
        var zoom = AdaptMgr.S.isPortrait ? 0.92f : 1.1f;
        if (index >= 6 * perSide)
        {
            return SolidPose.Out(0, 0.6f).Swung(y: 180).Shifted(z: -500 - 70 * time.Swell(2.2f, 4))
                .Swung(y: 11.25f * index - 60 * time).Swung(x: -20).Swung(z: 16 * Cos(65 * time)).Zoomed(zoom);
        }

        var (side, tile) = Math.DivRem(index, perSide);
        var burst = time.During(2.2f, 2.8f, Ease.OutBack) - time.During(3.4f, 3.8f, Ease.InCubic);
        var gap = 1 + 0.14f * burst;
        var tiled = SolidPose.Out(0, 0.82f).Swung(y: side < 4 ? 0 : 180)
            .Shifted((tile % 4 - 1.5f) * 102 * gap, (tile / 4 - 1) * 138 * gap, -208 - 120 * burst);
        return (side < 4 ? tiled.Swung(y: 90 * side) : tiled.Swung(x: side == 4 ? 90 : -90))
            .Swung(y: 75 * time).Swung(x: -28 + 18 * Sin(80 * time), z: 12 * Sin(55 * time)).Zoomed(zoom);
    }
}
