using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Platform.Ui;

/// <summary>What a keyframe track moves.</summary>
public enum TrackProperty
{
    /// <summary>LocalPosition x and y, in design pixels.</summary>
    Position,

    /// <summary>LocalScale, the same on x and y.</summary>
    Scale,

    /// <summary>The alpha of the image element's colour (or the text label's).</summary>
    Alpha,

    /// <summary>The image element's sprite: the key's text is the picture path.</summary>
    Sprite,
}

/// <summary>One key: a time and a value (x, y for positions; the first value otherwise; text for sprites).</summary>
public sealed class AnimationKey
{
    public float time;
    public float x;
    public float y;
    [ArtPath] public string? sprite;
}

public sealed class AnimationTrack
{
    public TrackProperty property;
    public List<AnimationKey> keys = new();
}

/// <summary>At a chosen time, call an operation of a component on the same object.</summary>
public sealed class AnimationEvent
{
    public float time;
    public Binding? call;
}

/// <summary>
/// Small keyframe tracks that play from the start each time their object becomes active; events fire once
/// per play when the play time passes them.
/// </summary>
public sealed class Animation : Component
{
    public float duration = 1f;
    public bool loop;
    public List<AnimationTrack> tracks = new();
    public List<AnimationEvent> events = new();

    public double PlayTime { get; private set; }
    public bool Playing { get; private set; }

    public override void OnBecameActive()
    {
        PlayTime = 0;
        Playing = true;
        Apply(0);
        FireEvents(-1, 0);
    }

    public override void OnBecameInactive() => Playing = false;

    public override void OnFrame()
    {
        if (!Playing) return;
        var before = PlayTime;
        PlayTime += Scene.DeltaTime;
        if (PlayTime >= duration)
        {
            if (loop && duration > 0)
            {
                FireEvents(before, duration);
                PlayTime %= duration;
                FireEvents(-1, PlayTime);
            }
            else
            {
                PlayTime = duration;
                Playing = false;
                FireEvents(before, PlayTime);
            }
        }
        else
        {
            FireEvents(before, PlayTime);
        }
        Apply((float)PlayTime);
    }

    private void FireEvents(double after, double upTo)
    {
        foreach (var e in events)
        {
            if (e.time > after && e.time <= upTo && e.call is { } call)
            {
                call.Target ??= Owner;
                Scene.RunGuarded(this, $"animation event {call}", call.Invoke);
            }
        }
    }

    private void Apply(float t)
    {
        foreach (var track in tracks)
        {
            if (track.keys.Count == 0) continue;
            var (a, b, f) = Sample(track.keys, t);
            switch (track.property)
            {
                case TrackProperty.Position:
                    Owner.LocalPosition = new Vec3(Lerp(a.x, b.x, f), Lerp(a.y, b.y, f), Owner.LocalPosition.Z);
                    break;
                case TrackProperty.Scale:
                    var s = Lerp(a.x, b.x, f);
                    Owner.LocalScale = new Vec3(s, s, 1);
                    break;
                case TrackProperty.Alpha:
                    var alpha = Lerp(a.x, b.x, f);
                    if (Owner.GetComponent<ImageElement>() is { } img) img.Color = img.Color with { A = alpha };
                    if (Owner.GetComponent<TextLabel>() is { } label) label.Color = label.Color with { A = alpha };
                    break;
                case TrackProperty.Sprite:
                    if (Owner.GetComponent<ImageElement>() is { } image) image.Sprite = a.sprite;
                    break;
            }
        }
    }

    private static (AnimationKey A, AnimationKey B, float F) Sample(List<AnimationKey> keys, float t)
    {
        if (t <= keys[0].time) return (keys[0], keys[0], 0);
        for (var i = 1; i < keys.Count; i++)
        {
            if (t < keys[i].time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var span = b.time - a.time;
                return (a, b, span <= 0 ? 1 : (t - a.time) / span);
            }
        }
        var last = keys[^1];
        return (last, last, 0);
    }

    private static float Lerp(float a, float b, float f) => a + (b - a) * f;
}
