namespace Game.CardGame.Spider;

/// <summary>Runs the table's animations, and keeps them findable by tag so that a later action can cancel them.</summary>
public class AnimationController
{
    private readonly Dictionary<string, AnimationToken> _playingTokens = [];
    private readonly OrderedDictionary<AnimationToken, Tween> _activeTweens = [];
    private string? m_playingTag;

    /// <summary>The tag of the token that was started last, even when it has ended.</summary>
    public string? PlayingTag => m_playingTag;

    public bool IsIdle => _activeTweens.Count == 0;

    /// <summary>Starts a token. One with nothing to animate completes within the call, without reporting a start.</summary>
    public void Execute(AnimationToken token)
    {
        ArgumentNullException.ThrowIfNull(token);
        var animation = token.CustomAnimation ?? throw new InvalidOperationException("Token.CustomAnimation is null");
        if (!string.IsNullOrEmpty(token.Tag))
        {
            _playingTokens[token.Tag] = token;
        }

        m_playingTag = token.Tag;
        if (animation.Execute() is not { IsActive: true } tween)
        {
            End(token, completed: true);
            return;
        }

        _activeTweens[token] = tween;
        tween.OnComplete(() => End(token, completed: true)).OnKill(() => End(token, animation.IsComplete));
        token.OnStart?.Invoke();
    }

    /// <summary>Stops a token. Its completion runs only when its animation counts a cancel as its end.</summary>
    public void Cancel(AnimationToken? token)
    {
        if (token is null)
        {
            return;
        }

        token.CustomAnimation?.Cancel();
        _activeTweens.GetValueOrDefault(token)?.Kill();
        End(token, completed: false);
    }

    public void CancelByTag(string? tag) => Cancel(TokenOf(tag));

    public void CancelCurrentAnimation() => CancelByTag(m_playingTag);

    public void CancelAll()
    {
        CancelWhere(_ => true);
        _playingTokens.Clear();
    }

    /// <summary>Cancels everything without running any completion.</summary>
    public void DropAll()
    {
        foreach (var token in _activeTweens.Keys)
        {
            token.OnComplete = null;
        }

        CancelAll();
    }

    /// <summary>Cancels the running tokens whose animation matches, in the order of their starts; false when none does.</summary>
    public bool CancelWhere(Predicate<ICustomAnimation?> matches)
    {
        var tokens = _activeTweens.Keys.Where(token => matches(token.CustomAnimation)).ToList();
        tokens.ForEach(Cancel);
        return tokens.Count > 0;
    }

    public bool CheckAnimationPlaying(string? tag) => TokenOf(tag) is not null;

    public bool CheckAnimationPlaying(IEnumerable<string?> tags) => tags.Any(CheckAnimationPlaying);

    /// <summary>The newest running token of a tag.</summary>
    public AnimationToken? TokenOf(string? tag) => tag is null ? null : _playingTokens.GetValueOrDefault(tag);

    private void End(AnimationToken token, bool completed)
    {
        _activeTweens.Remove(token);

        // By now the tag may belong to a newer token, which a completion has started.
        if (token.Tag is { } tag && TokenOf(tag) == token)
        {
            _playingTokens.Remove(tag);
        }

        if (completed && token.OnComplete is { } report)
        {
            token.OnComplete = null;
            report();
        }
    }
}
