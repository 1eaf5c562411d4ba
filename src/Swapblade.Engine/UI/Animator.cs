using Swapblade.Engine.Core;

namespace Swapblade.Engine.UI;

/// <summary>Plays named frame animations on its node's sprite renderer or image, cross-fading between them.</summary>
public sealed class Animator : Component
{
    Dictionary<string, AnimatorState> states = new();
    double stateStart;
    float fadeDuration;
    double fadeStart;

    public string? CurrentState { get; private set; }
    public string? PreviousState { get; private set; }

    /// <summary>How far the last cross-fade has got, 0 to 1.</summary>
    public float FadeProgress => fadeDuration <= 0 || Host == null ? 1f : Math.Clamp((float)((Host.Time.Time - fadeStart) / fadeDuration), 0f, 1f);

    public void AddState(AnimatorState state)
    {
        states[state.Name] = state;
        CurrentState ??= state.Name;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Moves to a named state over the given seconds; an unknown name is ignored.</summary>
    public void CrossFade(string name, float duration = 0.1f)
    {
        if (!states.ContainsKey(name)) return;
        PreviousState = CurrentState;
        CurrentState = name;
        fadeDuration = duration;
        fadeStart = stateStart = Host?.Time.Time ?? 0;
    }

    public void Play(string name) => CrossFade(name, 0f);

    protected override void Update()
    {
        if (CurrentState == null || !states.TryGetValue(CurrentState, out var s) || s.Frames.Length == 0) return;
        int frame = (int)((Game.Time.Time - stateStart) * s.FramesPerSecond);
        frame = s.Loop ? frame % s.Frames.Length : Math.Min(frame, s.Frames.Length - 1);
        var sprite = s.Frames[frame];
        var r = Node.GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = sprite;
        else if (Node.GetComponent<Image>() is { } img) img.Sprite = sprite;
    }

    protected override void OnCloned() => states = new Dictionary<string, AnimatorState>(states);
}
