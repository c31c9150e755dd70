namespace Game.Features;

/// <summary>One month of the medal room: its name, its medal and how many of its days were won.</summary>
public sealed class MedalCell : Button
{
    public const float Height = 208;

    /// <summary>The medal of a month by what it is worth: none, bronze, silver, gold.</summary>
    public static readonly string[] MedalSprites = ["medals/medal_none", "medals/medal_bronze", "medals/medal_silver", "medals/medal_gold"];

    private readonly Label m_textDate = Caption().Bold().Colored(Palette.Ink).OneLine().Named("Month");
    private readonly Label m_textMedal = Caption().OneLine().Named("Medals");
    private readonly Image m_imageMedal = Picture(MedalSprites[0], 96).Named("Medal");
    private readonly Box m_ground = new(Palette.Inset, Sizes.Corner);

    public MedalCell(int index, Action<MedalCell> selectedCallback)
    {
        this.index = index;
        Clicked += () =>
        {
            if (!isSelected)
            {
                SFXMgr.Basic(BasicSound.Tap);
                selectedCallback(this);
            }
        };
        StateChanged += Paint;
    }

    public delegate void SelectedCallback(MedalCell cell);

    public int index { get; }

    public int year { get; private set; }

    public int month { get; private set; }

    public bool isSelected
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    /// <summary>The tier of a month's medals: 3 when every day was won, 2 from twenty, 1 from ten, else 0.</summary>
    public static int MedalIndex(int medals, int days) => TaskDailyChallenge.MonthlyMedal.TierOf(medals, days);

    public void SetMedalDate(int nYear, int nMonth, int crownCount)
    {
        (year, month) = (nYear, nMonth);
        int days = DateTime.DaysInMonth(nYear, nMonth);
        m_textDate.Text = Loc.Get($"DateMonthFull{nMonth:D2}");
        m_textMedal.Text = $"{crownCount}/{days}";
        m_imageMedal.Sprite = Art.Get(MedalSprites[MedalIndex(crownCount, days)]);
    }

    protected override Node Build() => new FlexLayout(Axis.Vertical, Space.S / 2, padding: Space.S, align: Align.Center, justify: Align.Center)
        .With(m_textDate, m_imageMedal, m_textMedal).Having(m_ground).Tall(Height).Node;

    private void Paint()
    {
        m_ground.Color = isSelected ? Palette.GoldTint : ButtonStyle.Secondary.GroundIn(State);
        m_ground.Border = isSelected ? new BoxBorder(Palette.Gold, 4) : default;
    }
}
