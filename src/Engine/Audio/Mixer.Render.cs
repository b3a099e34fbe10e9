namespace Kerbside.Engine;

public static partial class Mixer
{
    /// <summary>Gains glide to a new value within this time, so that starts, stops and level jumps never click.</summary>
    const float RampSeconds = 0.004f;
    /// <summary>A looping clip crossfades its last frames into its first ones, so that a loop point never clicks.</summary>
    const int LoopCrossfadeFrames = 480;
    /// <summary>A clip that ends fades over its last frames, whatever its last sample is.</summary>
    const int EndFadeFrames = 96;
    /// <summary>The limiter keeps every sample under this (about -1 dB).</summary>
    const float LimiterCeiling = 0.89f;
    const float LimiterReleaseSeconds = 0.2f;
    const float MuteRampSeconds = 0.03f;
    /// <summary>Frames mixed per pass; buffers of this size are made once.</summary>
    const int ChunkFrames = 1024;

    /// <summary>The room: a tunnel's size and damping, the seconds its send glides over, and how loud it rings against the dry sound.</summary>
    const float RoomSize = 0.85f, RoomDamping = 0.45f, SendGlideSeconds = 0.5f, RoomWet = 0.6f;
    /// <summary>A room whose ring falls below this for a whole pass is silent, and is emptied.</summary>
    const float RoomQuiet = 1e-5f;

    static readonly float[] mixBuffer = new float[ChunkFrames * 2];
    /// <summary>The dry sound of the groups that feed the room, mixed apart while it rings.</summary>
    static readonly float[] sendBuffer = new float[ChunkFrames * 2];
    static readonly Reverb room = new(RoomSize, RoomDamping, SampleRate);
    static readonly float sendStep = 1f / (SendGlideSeconds * SampleRate);
    static float sendLevel;
    static bool roomRinging;
    static readonly float[] generatorBuffer = new float[ChunkFrames * 2];
    static float outputGain = 1;
    static float limiterEnvelope;
    static readonly float rampStep = 1f / (RampSeconds * SampleRate);
    static readonly float muteStep = 1f / (MuteRampSeconds * SampleRate);
    static readonly float limiterRelease = MathF.Exp(-1f / (LimiterReleaseSeconds * SampleRate));

    /// <summary>Fills interleaved stereo samples in -1..1. The host's audio device pulls this; a test can record it. Allocates nothing.</summary>
    public static void Render(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        lock (gate)
        {
            foreach (var v in voices)
                if (v.inUse || v.sounding || v.pendingStart) v.TakeRequests(groupGains[v.group]);
        }
        for (var done = 0; done < frames; done += ChunkFrames)
        {
            var n = Math.Min(ChunkFrames, frames - done);
            var mix = mixBuffer.AsSpan(0, n * 2);
            mix.Clear();
            var roomOn = roomRinging || reverbSend_ > 0;
            var send = sendBuffer.AsSpan(0, n * 2);
            if (roomOn) send.Clear();
            foreach (var v in voices)
            {
                if (!v.sounding && !v.pendingStart) continue;
                try { MixVoice(v, roomOn && groupSends[v.group] ? send : mix, n); }
                catch (Exception e)
                {
                    v.End();
                    Log.Exception(e, "audio voice");
                }
            }
            if (roomOn) Ring(send, mix);
            Limit(mix, stereo.Slice(done * 2, n * 2));
        }
        if ((stereo.Length & 1) == 1) stereo[^1] = 0;
        foreach (var v in voices) v.Publish();
    }

    static void MixVoice(Voice v, Span<float> mix, int frames)
    {
        var start = 0;
        if (v.pendingStart)
        {
            // Fade what still sounds before the new play begins.
            if (v.sounding) start = FadeOut(v, mix, frames);
            if (!v.TryStart()) return;
        }
        if (!v.sounding) return;
        if (v.playGenerator is not null) MixGenerator(v, mix, start, frames);
        else MixClip(v, mix, start, frames);
    }

    static int FadeOut(Voice v, Span<float> mix, int frames)
    {
        var saveL = v.targetL;
        var saveR = v.targetR;
        v.targetL = v.targetR = 0;
        var i = 0;
        if (v.playGenerator is null) i = MixClip(v, mix, 0, frames);
        else i = MixGenerator(v, mix, 0, frames);
        v.targetL = saveL;
        v.targetR = saveR;
        return Math.Min(i, frames);
    }

    /// <summary>Mixes a clip from frame <paramref name="from"/>; returns where it stopped (a fade to silence or the end).</summary>
    static int MixClip(Voice v, Span<float> mix, int from, int frames)
    {
        var clip = v.playClip!;
        var len = clip.samples;
        var rate = v.playPitch * clip.frequency / SampleRate;
        var xfade = v.playLoop ? Math.Min(LoopCrossfadeFrames, len / 4) : 0;
        var stopping = v.playState != VoiceState.Playing || v.pendingStart;
        var tl = stopping ? 0 : v.targetL;
        var tr = stopping ? 0 : v.targetR;
        var gl = v.curL;
        var gr = v.curR;
        var pos = v.pos;
        var i = from;
        for (; i < frames; i++)
        {
            if (v.delay > 0) { v.delay--; continue; }
            gl += Math.Clamp(tl - gl, -rampStep, rampStep);
            gr += Math.Clamp(tr - gr, -rampStep, rampStep);
            if (stopping && gl <= 0 && gr <= 0) break;
            if (rate <= 0) continue;
            var l = Read(clip, pos, 0, len, xfade);
            var r = clip.channels == 1 ? l : Read(clip, pos, 1, len, xfade);
            mix[2 * i] += l * gl;
            mix[2 * i + 1] += r * gr;
            pos += rate;
            if (pos >= len)
            {
                if (v.playLoop && len > 0) pos = pos - len + xfade;
                else { i++; pos = len; gl = gr = 0; break; }
            }
        }
        v.pos = pos;
        v.curL = Math.Max(0, gl);
        v.curR = Math.Max(0, gr);
        if (pos >= len && !v.playLoop) v.End();
        else if (stopping && v.curL <= 0 && v.curR <= 0) Silence(v);
        return i;
    }

    static float Read(AudioClip clip, double pos, int channel, int len, int xfade)
    {
        var i = (int)pos;
        var f = (float)(pos - i);
        var a = clip.At(i, channel);
        var value = a + (clip.At(i + 1, channel) - a) * f;
        if (xfade > 0 && pos >= len - xfade)
        {
            var q = pos - (len - xfade);
            var j = (int)q;
            var b = clip.At(j, channel);
            var head = b + (clip.At(j + 1, channel) - b) * (float)(q - j);
            var w = (float)(q / xfade);
            return value * (1 - w) + head * w;
        }
        if (xfade == 0 && pos > len - EndFadeFrames) value *= (float)Math.Max(0, (len - pos) / EndFadeFrames);
        return value;
    }

    static int MixGenerator(Voice v, Span<float> mix, int from, int frames)
    {
        var gen = v.playGenerator!;
        var stopping = v.playState != VoiceState.Playing || v.pendingStart;
        if (stopping && v.curL <= 0 && v.curR <= 0) { Silence(v); return from; }
        var skip = (int)Math.Min(v.delay, frames - from);
        v.delay -= skip;
        from += skip;
        var n = frames - from;
        if (n <= 0) return frames;
        var channels = gen.channels == 1 ? 1 : 2;
        var buffer = generatorBuffer.AsSpan(0, n * channels);
        gen.Generate(buffer, SampleRate);
        var tl = stopping ? 0 : v.targetL;
        var tr = stopping ? 0 : v.targetR;
        float gl = v.curL, gr = v.curR;
        var end = frames;
        var length = v.playClip?.samples ?? 0;
        for (var k = 0; k < n; k++)
        {
            gl += Math.Clamp(tl - gl, -rampStep, rampStep);
            gr += Math.Clamp(tr - gr, -rampStep, rampStep);
            if (stopping && gl <= 0 && gr <= 0) { end = from + k; break; }
            var l = buffer[k * channels];
            var r = channels == 1 ? l : buffer[k * channels + 1];
            mix[2 * (from + k)] += l * gl;
            mix[2 * (from + k) + 1] += r * gr;
        }
        v.curL = Math.Max(0, gl);
        v.curR = Math.Max(0, gr);
        v.pos += end - from;
        // A stream clip that does not loop ends at its nominal length.
        if (v.playClip is not null && !v.playLoop && v.pos >= length) v.End();
        else if (stopping && v.curL <= 0 && v.curR <= 0) Silence(v);
        return end;
    }

    /// <summary>
    /// Adds the send groups' dry sound to the mix, and the room's ring of it at the gliding send level. The dry sound
    /// is the same whichever buffer it was mixed in, so the room can start and stop between passes without a seam.
    /// </summary>
    static void Ring(Span<float> send, Span<float> mix)
    {
        var target = reverbSend_;
        var level = sendLevel;
        var loudest = 0f;
        for (var i = 0; i < send.Length; i += 2)
        {
            level += Math.Clamp(target - level, -sendStep, sendStep);
            var (l, r) = room.Process((send[i] + send[i + 1]) * 0.5f * level);
            mix[i] += send[i] + l * RoomWet;
            mix[i + 1] += send[i + 1] + r * RoomWet;
            loudest = MathF.Max(loudest, MathF.Max(MathF.Abs(l), MathF.Abs(r)));
        }
        sendLevel = level;
        roomRinging = level > 0 || loudest > RoomQuiet;
        if (!roomRinging) room.Clear();
    }

    static void ClearRoom()
    {
        room.Clear();
        sendLevel = 0;
        roomRinging = false;
    }

    // A stopped voice ends; a paused one holds its place, silent.
    static void Silence(Voice v)
    {
        if (v.playState == VoiceState.Paused && !v.pendingStart) return;
        if (v.pendingStart) { v.curL = v.curR = 0; return; }
        v.End();
    }

    // Master fade for mute, then a peak limiter with instant attack and a slow release: the sum never passes the ceiling.
    static void Limit(Span<float> mix, Span<float> output)
    {
        // Read here, not only in a frame: in the background the frames stop, and the sound must still go.
        var target = muted || Application.isInBackground ? 0f : 1f;
        var g = outputGain;
        var env = limiterEnvelope;
        for (var i = 0; i < mix.Length; i += 2)
        {
            g += Math.Clamp(target - g, -muteStep, muteStep);
            var l = mix[i] * g;
            var r = mix[i + 1] * g;
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            env = peak > env ? peak : env * limiterRelease;
            var gain = env > LimiterCeiling ? LimiterCeiling / env : 1f;
            output[i] = l * gain;
            output[i + 1] = r * gain;
        }
        outputGain = g;
        limiterEnvelope = env < 1e-9f ? 0 : env;
    }

    /// <summary>With no device: moves every voice on by so many frames, as a render would, without making sound.</summary>
    static void AdvanceSilently(int frames)
    {
        lock (gate)
        {
            foreach (var v in voices)
                if (v.inUse || v.sounding || v.pendingStart) v.TakeRequests(groupGains[v.group]);
        }
        foreach (var v in voices)
        {
            if (v.pendingStart) { v.curL = v.curR = 0; v.TryStart(); }
            if (!v.sounding) continue;
            if (v.playState != VoiceState.Playing)
            {
                v.curL = v.curR = 0;
                if (v.playState == VoiceState.Stopped) v.End();
                continue;
            }
            var left = (long)frames;
            var skip = Math.Min(v.delay, left);
            v.delay -= skip;
            left -= skip;
            if (v.playGenerator is not null)
            {
                v.pos += left;
                if (v.playClip is not null && !v.playLoop && v.pos >= v.playClip.samples) v.End();
            }
            else
            {
                var clip = v.playClip!;
                var len = clip.samples;
                v.pos += left * (double)(v.playPitch * clip.frequency / SampleRate);
                if (v.pos >= len)
                {
                    if (v.playLoop && len > 0)
                    {
                        var xfade = Math.Min(LoopCrossfadeFrames, len / 4);
                        var span = len - xfade;
                        v.pos = xfade + (v.pos - len) % Math.Max(1, span);
                    }
                    else { v.pos = len; v.End(); }
                }
            }
            v.curL = v.targetL;
            v.curR = v.targetR;
        }
        foreach (var v in voices) v.Publish();
    }
}
