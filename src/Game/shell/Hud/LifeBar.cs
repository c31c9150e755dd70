namespace Game.Shell;

/// <summary>A row of hearts, of which a lost one flies to the middle of the screen.</summary>
public sealed class LifeBar(int lives = 3) : Component
{
    private const float LostLifeWidth = 160;

    private readonly Image[] m_goLifes = [.. Enumerable.Range(0, lives).Select(_ => Icon("heart").Colored(Palette.Danger))];
    private int m_lastLife = -1;

    public void DisplayLife(int life)
    {
        if (life < 0 || life > m_goLifes.Length)
            return;

        if (life < m_lastLife)
            NotificationEffect.Show(isIn: true, "-1", m_goLifes[life], LostLifeWidth);
        if (m_lastLife < 0 || life < m_lastLife)
            m_lastLife = life;

        foreach (var (index, heart) in m_goLifes.Index())
            heart.Node.Active = index < life;
    }

    protected override Node Build() => Row(Space.S, m_goLifes).Node;
}
