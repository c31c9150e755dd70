namespace Engine.UI;

/// <summary>
/// A row or a column. Children get their preferred length, and growing ones share what is left. When room is short the
/// growing ones give way first, then whatever else can: labels wrap and scroll views scroll.
/// </summary>
public sealed class FlexLayout : LayoutGroup
{
    private readonly List<Extent> _wishes = new(UsualItems);
    private readonly List<float> _lengths = new(UsualItems);

    /// <summary>By default a row centres its children vertically, and a column stretches them to its width.</summary>
    public FlexLayout(Axis axis, float gap = 0, Insets padding = default, Align? align = null, Align justify = Align.Start)
    {
        (Axis, Gap, Padding, Justify) = (axis, gap, padding, justify);
        Align = align ?? (IsRow ? Align.Center : Align.Stretch);
    }

    public Axis Axis
    {
        get;
        set => SetLayout(ref field, value);
    }

    public float Gap
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children go across the axis.</summary>
    public Align Align
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children go along the axis, when none of them grows.</summary>
    public Align Justify
    {
        get;
        set => SetLayout(ref field, value);
    }

    private bool IsRow => Axis == Axis.Horizontal;

    private float Gaps => Gap * Math.Max(0, Items.Count - 1);

    protected override Node Build() => new(IsRow ? "Row" : "Column");

    private protected override Extent MeasureWidth()
    {
        if (IsRow)
        {
            return AskLengths(0) + Gaps;
        }

        Extent widest = 0;
        foreach (var item in Items)
        {
            widest = Extent.Larger(widest, item.MeasureWidth());
        }

        return widest;
    }

    private protected override Extent MeasureHeight(float width)
    {
        if (!IsRow)
        {
            return AskLengths(width) + Gaps;
        }

        ShareOut(new Vector2(width, 0));
        Extent tallest = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            tallest = Extent.Larger(tallest, Items[i].MeasureHeight(_lengths[i]));
        }

        return tallest;
    }

    private protected override void Arrange(Vector2 corner, Vector2 room)
    {
        var spare = ShareOut(room);
        var spread = Justify == Align.Stretch && Items.Count > 1;
        var gap = Gap + (spread ? Math.Max(0, spare) / (Items.Count - 1) : 0);
        var along = spread ? 0 : Lead(Justify, spare);
        for (var i = 0; i < Items.Count; i++)
        {
            var (item, length) = (Items[i], _lengths[i]);
            var breadth = BreadthOf(item, length, room);
            var across = Lead(item.AlignSelf ?? Align, (IsRow ? room.Y : room.X) - breadth);
            item.Place(corner + Oriented(along, across), Oriented(length, breadth));
            along += length + gap;
        }
    }

    private static float Lead(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };

    private Vector2 Oriented(float along, float across) => IsRow ? new Vector2(along, across) : new Vector2(across, along);

    /// <summary>An item's size across the axis. Only in a row does it depend on its length.</summary>
    private float BreadthOf(Node item, float length, Vector2 room)
    {
        var cross = IsRow ? Axis.Vertical : Axis.Horizontal;
        var available = room[(int)cross];
        if ((item.AlignSelf ?? Align) == Align.Stretch && item.GivenSize[(int)cross] <= 0)
        {
            return item.Limited(available, cross);
        }

        var wish = IsRow ? item.MeasureHeight(length) : item.MeasureWidth();
        return Math.Max(wish.Min, Math.Min(wish.Preferred, available));
    }

    /// <summary>Notes what each item wants along the axis, and returns the sum. Only in a column does the width matter.</summary>
    private Extent AskLengths(float width)
    {
        _wishes.Clear();
        Extent sum = 0;
        foreach (var item in Items)
        {
            _wishes.Add(IsRow ? item.MeasureWidth() : item.MeasureHeight(BreadthOf(item, 0, new Vector2(width, 0))));
            sum += _wishes[^1];
        }

        return sum;
    }

    /// <summary>Settles the length of every item, and returns the room that remains.</summary>
    private float ShareOut(Vector2 room)
    {
        var spare = room[(int)Axis] - Gaps - AskLengths(room.X).Preferred;
        _lengths.Clear();
        foreach (var wish in _wishes)
        {
            _lengths.Add(wish.Preferred);
        }

        return spare >= 0 ? Widen(spare) : -Narrow(Narrow(-spare, growing: true), growing: false);
    }

    /// <summary>Takes a shortfall from one kind of item, by how much each can give, and returns what is still short.</summary>
    private float Narrow(float shortfall, bool growing)
    {
        float slack = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            slack += SlackOf(i);
        }

        var taken = Math.Min(shortfall, slack);
        for (var i = 0; i < Items.Count && taken > 0; i++)
        {
            _lengths[i] -= SlackOf(i) * taken / slack;
        }

        return shortfall - taken;

        float SlackOf(int i) => (Items[i].Grow > 0) == growing ? _wishes[i].Preferred - _wishes[i].Min : 0;
    }

    /// <summary>
    /// Brings the growing items to lengths in the ratio of their shares, so that equal shares look equal; none gets less than it
    /// prefers. Like water in joined vessels, the level rises until the spare room is used up.
    /// </summary>
    private float Widen(float spare)
    {
        float low = 0, high = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            high = Items[i].Grow > 0 ? Math.Max(high, (_wishes[i].Preferred + spare) / Items[i].Grow) : high;
        }

        if (RaiseTo(high) is var used && used <= spare)
        {
            return spare - used;
        }

        for (var level = high / 2; level > low && level < high; level = (low + high) / 2)
        {
            (low, high) = RaiseTo(level) <= spare ? (level, high) : (low, level);
        }

        return spare - RaiseTo(low);
    }

    /// <summary>Gives each growing item its share of a level, and returns how much room that takes beyond their wishes.</summary>
    private float RaiseTo(float level)
    {
        float used = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            _lengths[i] = Math.Max(_wishes[i].Preferred, Items[i].Limited(level * Items[i].Grow, Axis));
            used += _lengths[i] - _wishes[i].Preferred;
        }

        return used;
    }
}
