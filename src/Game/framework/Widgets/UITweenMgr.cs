namespace Game.Framework;

/// <summary>Moves a node onto another that may itself be moving.</summary>
public sealed class UITweenMgr : TMonoSingleton<UITweenMgr>
{
    private readonly Dictionary<Tween, TweenerData> tweenerDataDic = [];

    /// <summary>How many move records are kept: one for each move that has neither ended nor been killed.</summary>
    public int MoveCount => tweenerDataDic.Count;

    /// <summary>Starts from where the node is when the tween starts, and lands on the target wherever that is by then.</summary>
    public Tween DoMove(Node _selfTrans, Node _targetTrans, float duration, Action? _callback = null)
    {
        // A tween that dies with its node tells nobody.
        foreach (var dead in tweenerDataDic.Keys.Where(tweener => !tweener.IsActive).ToList())
            tweenerDataDic.Remove(dead);

        var data = new TweenerData(_selfTrans, _targetTrans);
        var tweener = Tween.Value(_selfTrans, 0, 1, duration, data.Step).OnStart(data.Begin).OnComplete(_callback);
        tweenerDataDic[tweener] = data;
        return tweener.OnKill(() => tweenerDataDic.Remove(tweener));
    }

    /// <summary>Gives a caller's own tween towards a target its completion callback.</summary>
    public Tween AddTweener(Tween _tweener, Node _targetTransform, Action? _callback = null)
    {
        if (tweenerDataDic.Remove(_tweener))
            EngineLog.Info("AddTweener tweenerDataDic.ContainsKey(_tweener)");

        EngineLog.Info($"AddTweener tweenerObj {_tweener.Owner?.Name} endPosition {_targetTransform.Position}");
        return _tweener.OnComplete(_callback);
    }

    private sealed class TweenerData(Node selfTrans, Node targetTrans)
    {
        private Vector3 startPos = selfTrans.Position;
        private Vector3 _endPos = targetTrans.Position;

        public void Begin() => startPos = selfTrans.Position;

        public void Step(float progress)
        {
            if (targetTrans.IsAlive())
                _endPos = targetTrans.Position;

            selfTrans.Position = Vector3.Lerp(startPos, _endPos, progress);
        }
    }
}
