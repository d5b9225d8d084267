using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Desktop;
using Raylib_cs;

namespace Atelier.Desktop.Tests.Hosting;

public class DesktopInputTests
{
    private sealed class FakeRaw : IRawInput
    {
        public Vector2 MousePosition { get; set; }
        public bool IsMouseDown { get; set; }
        public Vector2 Wheel { get; set; }
        public HashSet<KeyboardKey> Pressed { get; } = new();
        public HashSet<KeyboardKey> Repeated { get; } = new();
        public HashSet<KeyboardKey> Released { get; } = new();
        public Queue<int> Chars { get; } = new();
        public List<string> Dropped { get; } = new();

        public bool IsKeyPressed(KeyboardKey key) => Pressed.Contains(key);
        public bool IsKeyRepeated(KeyboardKey key) => Repeated.Contains(key);
        public bool IsKeyReleased(KeyboardKey key) => Released.Contains(key);
        public int NextChar() => Chars.Count > 0 ? Chars.Dequeue() : 0;

        public IReadOnlyList<string> TakeDroppedFiles()
        {
            var list = Dropped.ToList();
            Dropped.Clear();
            return list;
        }
    }

    private readonly FakeRaw _raw = new();
    private readonly InputState _state = new();
    private readonly DesktopInput _input;

    public DesktopInputTests() => _input = new DesktopInput(_raw);

    private static readonly System.Reflection.MethodInfo EndFrameMethod =
        typeof(InputState).GetMethod("EndFrame", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

    private void Frame(int screenHeight = 720)
    {
        EndFrameMethod.Invoke(_state, null);
        _input.Poll(_state, screenHeight);
    }

    [Theory]
    [InlineData(0, 0, 720, 0, 720)]
    [InlineData(100, 20, 720, 100, 700)]
    [InlineData(640, 720, 720, 640, 0)]
    [InlineData(5, 100, 1080, 5, 980)]
    public void The_pointer_is_flipped_to_the_bottom_left_origin(float x, float y, int height, float ex, float ey)
    {
        _raw.MousePosition = new Vector2(x, y);
        Frame(height);
        Assert.Equal(new Vector2(ex, ey), _state.PointerPosition);
    }

    [Fact]
    public void The_left_button_presses_and_releases_the_pointer_once_each()
    {
        _raw.MousePosition = new Vector2(10, 10);
        _raw.IsMouseDown = true;
        Frame();
        Assert.True(_state.PointerDownThisFrame);
        Assert.Equal(new Vector2(10, 710), _state.PointerPosition);
        _raw.MousePosition = new Vector2(30, 10);
        Frame();
        Assert.False(_state.PointerDownThisFrame);
        Assert.True(_state.PointerHeld);
        Assert.Equal(new Vector2(30, 710), _state.PointerPosition);
        _raw.IsMouseDown = false;
        Frame();
        Assert.True(_state.PointerUpThisFrame);
        Assert.False(_state.PointerHeld);
    }

    [Fact]
    public void The_wheel_scrolls_for_one_frame()
    {
        _raw.Wheel = new Vector2(0, 2);
        Frame();
        Assert.Equal(new Vector2(0, 2), _state.Scroll);
        _raw.Wheel = Vector2.Zero;
        Frame();
        Assert.Equal(Vector2.Zero, _state.Scroll);
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Backspace, KeyboardKey.Backspace)]
    [InlineData(Key.LeftControl, KeyboardKey.LeftControl)]
    [InlineData(Key.RightAlt, KeyboardKey.RightAlt)]
    public void Keys_map_to_the_window_keys(Key key, KeyboardKey raw)
    {
        _raw.Pressed.Add(raw);
        Frame();
        Assert.True(_state.GetKeyDown(key));
        Assert.True(_state.GetKey(key));
        _raw.Pressed.Clear();
        _raw.Released.Add(raw);
        Frame();
        Assert.True(_state.GetKeyUp(key));
        Assert.False(_state.GetKey(key));
    }

    [Fact]
    public void Every_engine_key_has_a_window_key()
    {
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.True(DesktopInput.KeyMap.ContainsKey(key), key.ToString());
        Assert.Equal(DesktopInput.KeyMap.Count, DesktopInput.KeyMap.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(KeyboardKey.Backspace, Key.Backspace, true)]
    [InlineData(KeyboardKey.Left, Key.Left, true)]
    [InlineData(KeyboardKey.A, Key.A, false)]
    public void Auto_repeat_presses_again_only_editing_keys(KeyboardKey raw, Key key, bool repeats)
    {
        _raw.Pressed.Add(raw);
        Frame();
        _raw.Pressed.Clear();
        _raw.Repeated.Add(raw);
        Frame();
        Assert.Equal(repeats, _state.GetKeyDown(key));
        Assert.True(_state.GetKey(key));
    }

    [Fact]
    public void Typed_characters_arrive_as_text_without_controls()
    {
        foreach (var c in new[] { 'H', 'é', 0x1F600, 8, 0x7F, '中' }) _raw.Chars.Enqueue(c);
        Frame();
        Assert.Equal("Hé\U0001F600中", _state.TypedText);
    }

    [Fact]
    public void Dropped_files_are_handed_on_for_one_frame()
    {
        _raw.Dropped.Add("/tmp/a.png");
        _raw.Dropped.Add("/tmp/b c.jpg");
        Frame();
        Assert.Equal(["/tmp/a.png", "/tmp/b c.jpg"], _state.DroppedFiles);
        Frame();
        Assert.Empty(_state.DroppedFiles);
    }
}
