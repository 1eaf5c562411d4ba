/*
 * Turns each verb into a Tween by packing its target into a Vector4, or copying its waypoints, and
 * handing it to Make. Make picks a host and adds the tween to that host's TweenManager, which
 * steps it once a frame and drops it from its list when it is no longer active. Verbs on a widget
 * pass the widget along with its node.
 */
using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Tweens;

/// <summary>The tween verbs. Each returns one handle to set delay, easing, loops and a completion action on.</summary>
public static class TweenExtensions
{
    static Tween Make(Node node, TweenProperty p, Vector4 to, float duration, IColored? c = null, IValued? v = null, Vector3[]? path = null)
    {
        // A node without a host falls back to the current one; with neither there is no clock or
        // list to run the tween.
        var host = node.Host ?? GameHost.Current ?? throw new InvalidOperationException("tween outside a host");
        // The start time is the host's time at this call. A tween added while the manager is
        // stepping waits for the next Step, which fixes its count before looping.
        return host.Tweens.Add(new Tween(host.Tweens, node, p, to, duration, host.Tweens.Now, c, v, path));
    }

    public static Tween DoMove(this Node node, Vector3 to, float duration) =>
        Make(node, TweenProperty.Position, new Vector4(to, 0), duration);

    public static Tween DoLocalMove(this Node node, Vector3 to, float duration) =>
        Make(node, TweenProperty.LocalPosition, new Vector4(to, 0), duration);

    public static Tween DoScale(this Node node, Vector3 to, float duration) =>
        Make(node, TweenProperty.LocalScale, new Vector4(to, 0), duration);

    public static Tween DoScale(this Node node, float to, float duration) => node.DoScale(new Vector3(to), duration);

    /// <summary>Turns to a rotation about z, in degrees.</summary>
    public static Tween DoRotate(this Node node, float degrees, float duration) =>
        Make(node, TweenProperty.LocalRotation, new Vector4(degrees, 0, 0, 0), duration);

    /// <summary>Moves through world waypoints along straight segments.</summary>
    public static Tween DoPath(this Node node, Vector3[] waypoints, float duration) =>
        Make(node, TweenProperty.Path, default, duration, path: (Vector3[])waypoints.Clone());

    /// <summary>
    /// The array is copied, so the caller may change or reuse its own while the tween runs; null
    /// throws here.
    /// </summary>
    public static Tween DoLocalPath(this Node node, Vector3[] waypoints, float duration) =>
        Make(node, TweenProperty.LocalPath, default, duration, path: (Vector3[])waypoints.Clone());

    public static Tween DoColor<T>(this T widget, Color to, float duration) where T : Component, IColored =>
        Make(widget.Node, TweenProperty.Color, new Vector4(to.R, to.G, to.B, to.A), duration, c: widget);

    /// <summary>
    /// The target's red, green and blue come from the widget's colour at this call, so a fade begun
    /// midway through a colour tween aims at the mixed colour it finds.
    /// </summary>
    public static Tween DoFade<T>(this T widget, float alpha, float duration) where T : Component, IColored =>
        widget.DoColor(widget.Color.WithAlpha(alpha), duration);

    /// <summary>Drives a slider's value or an image's fill amount.</summary>
    public static Tween DoValue<T>(this T widget, float to, float duration) where T : Component, IValued =>
        Make(widget.Node, TweenProperty.Value, new Vector4(to, 0, 0, 0), duration, v: widget);
}
