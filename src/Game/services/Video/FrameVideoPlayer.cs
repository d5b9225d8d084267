using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// Plays a <see cref="FrameVideoClip"/> on the image of its object, in real time, with the clip's sound on a
/// <see cref="SoundPlayer"/> of the same object. Without a clip the image shows <see cref="emptyColor"/>. A clip that
/// ends holds its last frame unless <see cref="isLooping"/>.
/// </summary>
public class FrameVideoPlayer : Behaviour
{
    /// <summary>The image the frames go to; the object's own image when none is set.</summary>
    public Image? target;

    public bool isLooping;

    /// <summary>Plays without the clip's sound.</summary>
    public bool mute;

    /// <summary>What the image shows while there is no clip.</summary>
    public Color emptyColor = new(0.23f, 0.16f, 0.25f, 1f);

    private FrameVideoClip? _clip;
    private SoundPlayer? _sound;
    private float _time;
    private bool _playing;

    /// <summary>The clip; changing it stops playback.</summary>
    public FrameVideoClip? clip
    {
        get => _clip;
        set
        {
            Stop();
            _clip = value;
            ShowFrame();
        }
    }

    public bool isPlaying => _playing;

    /// <summary>Seconds played since the start of the clip.</summary>
    public float time => _time;

    /// <summary>Plays the clip from its start; nothing without a clip.</summary>
    public void Play()
    {
        if (_clip == null) return;
        _time = 0;
        _playing = true;
        ShowFrame();
        PlaySound();
    }

    /// <summary>Stops the pictures and the sound; the frame on show stays.</summary>
    public void Stop()
    {
        _playing = false;
        _sound?.Stop();
    }

    protected override void Awake()
    {
        target ??= Node.GetComponent<Image>();
        _sound = Node.GetComponent<SoundPlayer>();
        ShowFrame();
    }

    protected override void Update()
    {
        if (!_playing || _clip == null) return;
        _time += Time.UnscaledDeltaTime;
        if (_time >= _clip.Duration)
        {
            if (isLooping)
            {
                _time %= _clip.Duration;
                PlaySound();
            }
            else
            {
                _time = _clip.Duration;
                _playing = false;
            }
        }
        ShowFrame();
    }

    protected override void OnDisable() => _sound?.Stop();

    private void PlaySound()
    {
        if (mute || _clip?.Sound == null) return;
        if (_sound == null || _sound.IsDestroyed)
        {
            _sound = Node.AddComponent<SoundPlayer>();
            _sound.PlayOnAwake = false;
        }
        _sound.Loop = false;
        _sound.Clip = _clip.Sound;
        _sound.Play();
    }

    private void ShowFrame()
    {
        if (target == null || target.IsDestroyed) return;
        if (_clip == null)
        {
            target.Sprite = null;
            target.Color = emptyColor;
            return;
        }
        target.Sprite = _clip.FrameAt(_time);
        target.Color = Color.White;
    }
}
