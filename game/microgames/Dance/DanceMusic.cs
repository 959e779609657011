using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The dance's music in three parts: an opening that runs into a loop on the beat, and an ending.</summary>
public class DanceMusic : Component
{
    private double m_TimeToLoop;

    /// <summary>Which part plays next.</summary>
    public enum eState
    {
        START = 0,
        LOOP = 1,
        END = 2,
    }

    [Saved] public AudioClip? StartTrack { get; set; }

    [Saved] public AudioClip? LoopTrack { get; set; }

    [Saved] public AudioClip? EndTrack { get; set; }

    public eState NextState { get; private set; } = eState.START;

    public void StartMusic() => PlayNextState();

    /// <summary>The opening, then the loop; once looping there is nothing further until <see cref="Stop"/>.</summary>
    public void PlayNextState()
    {
        if (AudioManager.Instance is not { } audio)
        {
            return;
        }

        switch (NextState)
        {
            case eState.START:
                audio.SetMusicAsLooping(true);
                m_TimeToLoop = (StartTrack?.Length ?? 0f) + Mixer.DspTime;
                audio.PlayMusic(StartTrack, crossFade: false);
                NextState = eState.LOOP;
                break;
            case eState.LOOP:
                audio.SetMusicAsLooping(true);
                audio.PlayMusic(LoopTrack, crossFade: false);
                NextState = eState.END;
                break;
        }
    }

    public void Stop() => AudioManager.Instance?.PlayMusic(EndTrack, crossFade: false);

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused && NextState == eState.LOOP && m_TimeToLoop <= Mixer.DspTime)
        {
            PlayNextState();
        }
    }
}
