namespace Parvaz.Platform.Audio;

/// <summary>
/// A device that plays nothing but keeps time, so that a game without sound still waits for a line to finish
/// before the next, and a looping sound still loops.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public IAudioVoice Play(AudioClip clip, double startTime, bool loop) => new Voice(clip.Length, startTime, loop);

    sealed class Voice(double length, double time, bool loop) : IAudioVoice
    {
        bool stopped;

        public double Time => time;
        public bool IsFinished => stopped || !loop && time >= length;
        public bool Loop { get => loop; set => loop = value; }
        public bool Paused { get; set; }

        public void Update(float gain, float pan, float pitch, float realDelta)
        {
            if (Paused || IsFinished) return;
            time += realDelta * pitch;
            if (time < length) return;
            time = loop && length > 0 ? time % length : length;
        }

        public void Stop() => stopped = true;
    }
}
