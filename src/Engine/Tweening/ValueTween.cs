/*
 * Supplies the start and the value for Tween, which calls Begin before the first Apply, even when
 * an unstarted tween is killed with completion. Apply then blends from start to end and hands the
 * result to the setter.
 */
namespace Engine;

/// <summary>Tweens any value through a getter (read when it starts), a lerp and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? _getStart;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private T _start;

    public ValueTween(EngineObject? target, Func<T> getStart, T end, float duration, Func<T, T, float, T> lerp, Action<T> set)
        : base(target, duration)
    {
        _getStart = getStart;
        _end = end;
        _lerp = lerp;
        _set = set;
        // Only a placeholder: Begin overwrites it from the getter before it is used.
        _start = end;
    }

    public ValueTween(EngineObject? target, T start, T end, float duration, Func<T, T, float, T> lerp, Action<T> set)
        : base(target, duration)
    {
        _start = start;
        _end = end;
        _lerp = lerp;
        _set = set;
    }

    protected override void Begin()
    {
        // Without a getter, the start given to the constructor stays.
        if (_getStart is not null) _start = _getStart();
    }

    protected override void Apply(float progress) => _set(_lerp(_start, _end, progress));
}
