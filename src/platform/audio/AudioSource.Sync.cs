using System.Numerics;

namespace Platform;

public sealed partial class AudioSource
{
    [NotCopied] internal AudioVoice voice = new();
    [NotCopied] private bool playOnWakeDone;
    private double positionFrames;
    private int serial;
    private int serialSent;
    private double startFrames;
    private bool seekPending;
    private double seekFrames;
    private bool cued;
    private double cuedFrames;

    private void Restart(double frames)
    {
        serial++;
        startFrames = frames;
        seekPending = false;
        positionFrames = frames;
    }

    /// <summary>Hands commands and settings to the voice and takes its progress back. Called by the mixer on
    /// the main thread, under the mixer's lock; allocates nothing.</summary>
    internal void SyncVoice(in ListenerPose listener)
    {
        var v = voice;
        bool fresh = serialSent != serial;
        if (fresh)
        {
            serialSent = serial;
            v.Position = startFrames;
            v.Ended = false;
        }
        else if (seekPending)
        {
            v.Position = seekFrames;
            v.Ended = false;
        }
        seekPending = false;
        if (v.Ended)
        {
            v.Ended = false;
            playing = false;
            paused = false;
            v.Position = 0;
        }
        v.Clip = clip;
        v.Loop = Loop;
        v.Pitch = pitch;
        v.Active = playing && !paused && clip is not null;
        Gains(listener, out v.GainLeft, out v.GainRight);
        positionFrames = v.Position;
    }

    /// <summary>Left and right gains: the volume, and for a placed source its distance attenuation and pan.</summary>
    private void Gains(in ListenerPose listener, out float left, out float right)
    {
        float blend = listener.Present ? spatialBlend : 0f;
        if (blend <= 0f)
        {
            left = right = volume;
            return;
        }
        Vector3 offset = Transform.Position - listener.Position;
        float distance = offset.Length();
        float min = MathF.Max(MinDistance, 1e-3f);
        float attenuation = min / Math.Clamp(distance, min, MathF.Max(MaxDistance, min));
        float pan = distance > 1e-6f ? Vector3.Dot(offset / distance, listener.Right) : 0f;
        float gain = volume * (1f + (attenuation - 1f) * blend);
        pan *= blend;
        left = gain * MathF.Min(1f, 1f - pan);
        right = gain * MathF.Min(1f, 1f + pan);
    }
}

/// <summary>Where the active listener stands, taken once per sync.</summary>
internal readonly record struct ListenerPose(bool Present, Vector3 Position, Vector3 Right);
