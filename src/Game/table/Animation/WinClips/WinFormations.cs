using static Game.CardGame.Dance;

namespace Game.CardGame;

/// <summary>The six 2D choreographies. The cards have all joined by 1.2 s, and begin to leave at 4.4 s.</summary>
public static class WinFormations
{
    /// <summary>A peacock's tail opens row by row, shivers, and closes into a turning rosette.</summary>
    public static CardPose Fan(Dancer dancer, float time)
    {
        // Outer rows are longer, and so get more cards.
        var (tenth, inTenth) = dancer.InTeams(10);
        var (row, first, tenths) = tenth switch { < 4 => (0, 0, 4), < 7 => (1, 4, 3), < 9 => (2, 7, 2), _ => (3, 9, 1) };
        var place = (tenth - first + inTenth) / tenths - 0.5f;
        var open = time.During(0.8f + 0.12f * row, 1.7f + 0.12f * row, Ease.OutBack);
        var closed = time.During(2.7f, 3.5f);
        var spin = (row % 2 == 0 ? 1 : -1) * 110 * time.During(2.9f, 5.6f);
        var turn = -place * (14 + 172 * open + 174 * closed) + spin + 7 * Sin(520 * time - 50 * row) * time.Swell(1.7f, 3.1f);
        var standing = 1 - time.During(2.5f, 3.15f);
        var hub = new Vector2(0, -0.42f * standing);
        var radius = (0.84f - 0.215f * row) * (1 + standing * (dancer.Reach.X > dancer.Reach.Y ? 0.36f : 0));
        var flip = row % 2 + time.During(3.5f + 0.5f * (place + 0.5f), 3.9f + 0.5f * (place + 0.5f)) * (row % 2 == 0 ? 1 : -1);
        return new(hub + Up(turn) * radius, turn, 1 - 0.08f * row, flip);
    }

    /// <summary>A galaxy, its arms faces and backs in turn, that winds up one way and then the other.</summary>
    public static CardPose Spiral(Dancer dancer, float time)
    {
        var arms = dancer.Strings > 2 ? 6 : 2;
        var (rank, arm) = Math.DivRem(dancer.Count - 1 - dancer.Index, arms);
        var along = rank * arms / (dancer.Count - 1f);
        var wind = (time.During(0.5f, 2.1f) - 1.9f * time.During(2.7f, 4.3f)) * 1000 / arms;
        var turn = 360f * arm / arms + wind * (0.5f - along) + 75 * (time - 2.8f) - 135;
        var ripple = 1 + 0.1f * Sin(400 * time - 360 * along);
        return new(Up(turn) * (0.08f + 0.8f * along), turn, (0.3f + 0.72f * along) * ripple, arm % 2);
    }

    /// <summary>Two hearts, one within the other, that beat while their cards march round them.</summary>
    public static CardPose Heart(Dancer dancer, float time)
    {
        var (third, inThird) = dancer.InTeams(3);
        var inner = third == 2;
        var along = inner ? inThird - 0.06f * time : (third + inThird) / 2 + 0.04f * time;
        var phase = Fraction(time / 0.95f + (inner ? 0.07f : 0));
        var beat = 1 + (0.09f * phase.Swell(0, 0.26f) + 0.06f * phase.Swell(0.24f, 0.56f)) * time.During(1, 1.4f);
        var place = HeartOutline.At(along) * (inner ? 0.46f : 0.88f) * beat;
        var flip = time.During(2.9f + 0.4f * (1 - place.Y), 3.3f + 0.4f * (1 - place.Y));
        return new(place + new Vector2(0, 0.1f), -14 * place.X, (inner ? 0.6f : 0.78f) * beat, inner ? 1 - flip : flip);
    }

    /// <summary>Jets shoot up from below the table, sway, and rain down on both sides.</summary>
    public static CardPose Fountain(Dancer dancer, float time)
    {
        const float flight = 1.9f;
        var (rank, jet) = Math.DivRem(dancer.Count - 1 - dancer.Index, dancer.Strings);
        var launch = 0.62f + flight * rank / Dancer.StringLength;
        var (side, outer) = (jet % 2 == 0 ? 1 : -1, jet >= 2);

        // Each card flies twice. It is out of sight when it returns to the nozzle, and stays there once it is due to leave.
        var flown = Math.Clamp((time - launch) / flight, 0, 2);
        var (age, launchedAt) = (Fraction(flown), launch + MathF.Floor(flown) * flight);
        var throwX = dancer.Reach.X * ((outer ? 1.02f : 0.58f) + 0.14f * Sin(170 * launchedAt));
        var floor = -dancer.Reach.Y - 0.3f;
        var height = (dancer.Reach.Y - 0.25f - floor) * (outer ? 0.66f : 1);
        var place = new Vector2(side * throwX * age, floor + height * 4 * age * (1 - age));
        return new(place, -side * 180 * Ease.InOutCubic.At(age), 0.6f + 0.45f * age, outer ? 1 : 0);
    }

    /// <summary>Ribbons roll across the table, and a ripple of flips runs along them and back.</summary>
    public static CardPose Wave(Dancer dancer, float time)
    {
        var ribbons = dancer.Reach.X > dancer.Reach.Y ? dancer.Strings : 2 * dancer.Strings;
        var (ribbon, place) = dancer.InTeams(ribbons);
        var along = place + ribbons / (2f * dancer.Count);
        var phase = 420 * along - 190 * time + 32 * ribbon;
        var swell = time.During(0.5f, 1.6f);
        var gap = MathF.Min(0.56f, 1.5f * dancer.Reach.Y / ribbons);
        var y = gap * ((ribbons - 1) / 2f - ribbon) + 0.2f * swell * Sin(phase);
        var (forth, back) = (1.6f + 0.9f * along + 0.05f * ribbon, 3.1f + 0.9f * (1 - along) + 0.05f * ribbon);
        var flip = time.During(forth, forth + 0.4f) - time.During(back, back + 0.4f);
        return new(new Vector2((2 * along - 1) * (dancer.Reach.X - 0.14f), y), 24 * swell * Cos(phase), 0.88f, flip);
    }

    /// <summary>Rings turn like gears while they circle each other, then widen into a knot, and part again.</summary>
    public static CardPose Rings(Dancer dancer, float time)
    {
        var (rank, ring) = Math.DivRem(dancer.Index, dancer.Strings);
        var knotted = time.During(2.2f, 3.1f, Ease.InOutCubic) - 0.6f * time.During(3.9f, 4.7f);
        var bearing = 360f * ring / dancer.Strings + 55 * (time - 2.8f) + 45;
        var turn = 360f * rank / Dancer.StringLength - 180 + (ring % 2 == 0 ? 1 : -1) * 85 * (time - 2.8f) * (1 - knotted);
        var hub = Up(bearing) * Vector2.Lerp(Vector2.Lerp(Vector2.One, dancer.Reach, 0.7f) * 0.55f, new Vector2(0.38f), knotted);
        return new(hub + Up(turn) * float.Lerp(0.3f, 0.53f, knotted), turn, float.Lerp(0.66f, 0.56f, knotted), ring % 2);
    }

    /// <summary>A heart about 2 wide, walked at an even pace, so that the cards on it keep even gaps.</summary>
    private static class HeartOutline
    {
        private const int Steps = 360;

        private static readonly Vector2[] Points = [.. Enumerable.Range(0, Steps + 1).Select(a => new Vector2(
            MathF.Pow(Sin(a), 3), (13 * Cos(a) - 5 * Cos(2 * a) - 2 * Cos(3 * a) - Cos(4 * a)) / 16))];

        private static readonly float[] Ways = Measure();

        public static Vector2 At(float along)
        {
            var way = Fraction(along) * Ways[Steps];
            var found = Array.BinarySearch(Ways, way);
            var next = Math.Clamp(found < 0 ? ~found : found, 1, Steps);
            return Vector2.Lerp(Points[next - 1], Points[next], (way - Ways[next - 1]) / (Ways[next] - Ways[next - 1]));
        }

        private static float[] Measure()
        {
            var ways = new float[Steps + 1];
            for (var i = 1; i <= Steps; i++)
            {
                ways[i] = ways[i - 1] + Vector2.Distance(Points[i - 1], Points[i]);
            }

            return ways;
        }
    }
}
