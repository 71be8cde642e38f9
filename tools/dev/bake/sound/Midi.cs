/*
 * Gathers tempo, channel set-up and notes as raw MIDI messages stamped with absolute ticks, in
 * whatever order they are added. Write then sorts them, turns the stamps into gaps between
 * neighbours and wraps the bytes in header and track chunks. The list is left as it was, so notes
 * can be added and Write called again.
 */
namespace Parvaz.Dev.SoundBaking;

/// <summary>A standard MIDI file of one track: notes on channels with programs, volumes and pans, at one tempo.</summary>
public sealed class Midi
{
    public const int Ticks = 480;

    /// <summary>
    /// Order settles ties within a tick: tempo 0, channel set-up 1, note-offs 2, note-ons 3.
    /// </summary>
    readonly List<(long Tick, int Order, byte[] Bytes)> events = [];

    public Midi(double bpm) => events.Add((0, 0, [0xFF, 0x51, 3, .. Tempo(bpm)]));

    static byte[] Tempo(double bpm)
    {
        // Microseconds per quarter note, stored high byte first: 120 bpm gives 500,000, or 07 A1
        // 20.
        int micro = (int)Math.Round(60_000_000 / bpm);
        return [(byte)(micro >> 16), (byte)(micro >> 8), (byte)micro];
    }

    /// <summary>Sets a channel's instrument (0-based program), volume and pan (0 to 127).</summary>
    public void Channel(int channel, int program, int volume, int pan, int reverb = 60)
    {
        events.Add((0, 1, [(byte)(0xC0 | channel), (byte)program]));
        events.Add((0, 1, [(byte)(0xB0 | channel), 7, (byte)volume]));
        events.Add((0, 1, [(byte)(0xB0 | channel), 10, (byte)pan]));
        events.Add((0, 1, [(byte)(0xB0 | channel), 91, (byte)reverb]));
    }

    /// <summary>A note from <paramref name="beat"/> for <paramref name="beats"/>, in quarter notes.</summary>
    public void Note(int channel, int key, double beat, double beats, int velocity)
    {
        // Ending a tick early lets the same key be struck again at once: beat 1 for half a beat
        // runs from tick 480 to 719.
        long on = (long)Math.Round(beat * Ticks), off = (long)Math.Round((beat + beats) * Ticks) - 1;
        events.Add((on, 3, [(byte)(0x90 | channel), (byte)Math.Clamp(key, 0, 127), (byte)Math.Clamp(velocity, 1, 127)]));
        events.Add((Math.Max(off, on + 1), 2, [(byte)(0x80 | channel), (byte)Math.Clamp(key, 0, 127), 0]));
    }

    public byte[] Write()
    {
        var track = new List<byte>();
        long last = 0;
        foreach (var (tick, _, bytes) in events.OrderBy(e => e.Tick).ThenBy(e => e.Order))
        {
            VarLen(track, tick - last);
            last = tick;
            track.AddRange(bytes);
        }
        VarLen(track, Ticks);
        track.AddRange([0xFF, 0x2F, 0]);
        var file = new List<byte>("MThd"u8.ToArray()) { 0, 0, 0, 6, 0, 0, 0, 1, Ticks >> 8, Ticks & 0xFF };
        file.AddRange("MTrk"u8.ToArray());
        file.AddRange([(byte)(track.Count >> 24), (byte)(track.Count >> 16), (byte)(track.Count >> 8), (byte)track.Count]);
        file.AddRange(track);
        return [.. file];
    }

    static void VarLen(List<byte> into, long value)
    {
        // Seven bits go in a byte, lowest group pushed first, so the stack hands them back highest
        // first: 480 becomes 83 60.
        var stack = new Stack<byte>();
        stack.Push((byte)(value & 0x7F));
        while ((value >>= 7) > 0) stack.Push((byte)(0x80 | (value & 0x7F)));
        into.AddRange(stack);
    }
}
