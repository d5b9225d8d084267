using System.Collections;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The object that lives for the whole run: the background music (on and off with the sound setting) and the burst
/// of rings and particles played where the player presses, once the burst has been made with <see cref="SetActive"/>.
/// </summary>
public class CommonObject : Behaviour
{
    public const float ParticleSeconds = 1.2f;
    public const float RingSeconds = 1f;

    public static CommonObject? Instance { get; private set; }

    /// <summary>The background-music player.</summary>
    public SoundPlayer? bg;

    private ClickPtcParts? _burst;
    private Node? _burstParent;
    private Routine? _burstRoutine;

    /// <summary>The click burst's root; none until it is made. The photo mode hides it with the framework's copy.</summary>
    public Node? ClickBurst => _burst?.Root;

    /// <summary>The parent the burst was made under.</summary>
    public Node? BurstParent => _burstParent;

    /// <summary>Plays (true) or stops (false) the background music; a tune already playing goes on.</summary>
    public void SetBGSwitch(bool on)
    {
        if (bg == null) return;
        if (!on) bg.Stop();
        else if (!bg.IsPlaying) bg.Play();
    }

    /// <summary>Shows or hides the click burst, making it first when it does not exist.</summary>
    public void SetActive(bool shown)
    {
        if (_burst == null)
        {
            var parent = PanelController.Instance.GetLayer(PanelOrder.CanvasTips) ?? Node.World?.Find(nameof(PanelOrder.CanvasTips));
            if (parent == null)
            {
                Log.Warning("the click burst needs the \"CanvasTips\" layer; there is none yet");
                return;
            }
            InsClickPtc(parent);
        }
        _burst?.Root.SetActive(shown);
    }

    /// <summary>Makes the click burst under <paramref name="parent"/>, out of sight until the next press.</summary>
    public void InsClickPtc(Node parent)
    {
        _burstParent = parent;
        _burst = ClickPtcParts.Create(parent);
    }

    protected override void Awake()
    {
        Instance = this;
        bg = Node.GetComponent<SoundPlayer>();
        EventCenter.AddListener<bool>(EventType.OnSoundStateChange, SetBGSwitch);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener<bool>(EventType.OnSoundStateChange, SetBGSwitch);
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var input = Node.World?.Input;
        if (input is not { PointerDownThisFrame: true }) return;
        StopCoroutine(_burstRoutine);
        _burstRoutine = StartCoroutine(Burst(input.PointerPosition));
    }

    private IEnumerator Burst(Vector2 at)
    {
        var burst = _burst;
        if (burst == null || burst.Root.IsDestroyed) yield break;
        var rings = new[] { burst.First, burst.Second }.OfType<Image>().ToArray();
        foreach (var ring in rings) KillTweens(ring);
        burst.Root.Position = new Vector3(at.X, at.Y, 0);
        burst.Root.SetAsLastSibling();

        var random = Random.Shared;
        foreach (var particle in burst.Particles)
        {
            KillTweens(particle);
            var node = particle.Node;
            node.LocalPosition = Vector3.Zero;
            particle.Color = Color.White;
            node.LocalScale = new Vector3(0.3f + 0.7f * random.NextSingle());
            var angle = (node.WorldRotation + random.Next(0, 360)) * MathF.PI / 180f;
            var direction = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            var end = direction * random.Next(150, 250);
            node.LocalMoveTo(new Vector3(end, 0), ParticleSeconds);
        }

        if (burst.First is { } first)
        {
            first.Node.LocalPosition = Vector3.Zero;
            first.Node.LocalScale = new Vector3(0.5f);
            first.Color = Color.White.WithAlpha(0.5f);
        }
        if (burst.Second is { } second)
        {
            second.Node.LocalScale = Vector3.Zero;
            second.Color = Color.White;
        }
        foreach (var ring in rings) ring.Node.ScaleTo(1f, RingSeconds);

        yield return new WaitForSeconds(0.7f);
        foreach (var ring in rings) ring.FadeTo(0f, 0.3f);
        yield return new WaitForSeconds(0.15f);
        foreach (var particle in burst.Particles) particle.FadeTo(0f, 0.15f);
    }

    // Restarting a burst takes over its elements: the old tweens stop where they are.
    private static void KillTweens(Image image)
    {
        Tweens.Kill(image);
        Tweens.Kill(image.Node);
    }
}
