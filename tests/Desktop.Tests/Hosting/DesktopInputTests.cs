/*
 * Checks how DesktopInput turns raw window readings and the display server's button stream into
 * the engine's InputState, with no window open. A test fills FakeRaw and FakeButtons, calls Frame,
 * and reads the outcome from _state. Queued keys, characters, dropped files and button transitions
 * are used up as they are read, while positions, held, pressed and repeated keys stay until the
 * test changes them. A test spanning several frames therefore has to clear those by hand.
 */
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
        /// <summary>
        /// True by default, so a test that doesn't mention the cursor has its presses made over the
        /// window.
        /// </summary>
        public bool IsCursorInWindow { get; set; } = true;
        public Vector2 Wheel { get; set; }
        public HashSet<KeyboardKey> Held { get; } = new();
        /// <summary>
        /// Kept apart from Queue so that a test can report a press through one route and leave the
        /// other silent.
        /// </summary>
        public HashSet<KeyboardKey> Pressed { get; } = new();
        public Queue<KeyboardKey> Queue { get; } = new();
        public HashSet<KeyboardKey> Repeated { get; } = new();
        public Queue<int> Chars { get; } = new();
        public List<string> Dropped { get; } = new();

        /// <summary>A key goes down since the last frame, as the window reports it: queued, pressed and held.</summary>
        public void Press(KeyboardKey key)
        {
            Queue.Enqueue(key);
            Pressed.Add(key);
            Held.Add(key);
        }

        public bool IsKeyDown(KeyboardKey key) => Held.Contains(key);
        public bool IsKeyPressed(KeyboardKey key) => Pressed.Contains(key);
        public bool IsKeyRepeated(KeyboardKey key) => Repeated.Contains(key);
        /// <summary>
        /// Null marks the end of the queue, so a caller can read until it appears.
        /// </summary>
        public KeyboardKey NextKeyPressed() => Queue.Count > 0 ? Queue.Dequeue() : KeyboardKey.Null;
        public int NextChar() => Chars.Count > 0 ? Chars.Dequeue() : 0;

        public IReadOnlyList<string> TakeDroppedFiles()
        {
            // The copy is taken before the clear; returning Dropped itself would hand over a list
            // that is emptied a moment later.
            var list = Dropped.ToList();
            Dropped.Clear();
            return list;
        }
    }

    /// <summary>The display server's button stream: what the test queues, or nothing at all when it is unavailable.</summary>
    private sealed class FakeButtons : IButtonEventSource
    {
        public bool Available { get; set; } = true;
        public List<bool> Pending { get; } = new();

        /// <summary>
        /// False means the stream can't be used, and leaves Pending unread. True with nothing added
        /// means the stream works but saw no change. DesktopInput has to tell these two apart.
        /// </summary>
        public bool TakeTransitions(List<bool> into)
        {
            if (!Available) return false;
            into.AddRange(Pending);
            Pending.Clear();
            return true;
        }

        public void Dispose() { }
    }

    private readonly FakeRaw _raw = new();
    private readonly FakeButtons _buttons = new();
    private readonly InputState _state = new();
    private readonly DesktopInput _input;

    public DesktopInputTests() => _input = new DesktopInput(_raw, _buttons);

    /// <summary>
    /// EndFrame is not public, so it is looked up by name. The compiler doesn't check that name:
    /// after a rename this would be null and Frame would throw.
    /// </summary>
    private static readonly System.Reflection.MethodInfo EndFrameMethod =
        typeof(InputState).GetMethod("EndFrame", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;

    /// <summary>
    /// Ends the previous frame before polling the next, so this frame's presses and releases are
    /// still there when the test asserts. The default height of 720 is what turns a raw y of 10
    /// into 710.
    /// </summary>
    private void Frame(int screenHeight = 720)
    {
        EndFrameMethod.Invoke(_state, null);
        _input.Poll(_state, screenHeight);
    }

    /// <summary>
    /// Raw y counts down from the top and engine y counts up from the bottom, so y becomes height
    /// minus y: 720 - 20 = 700, and 1080 - 100 = 980. X passes through unchanged.
    /// </summary>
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

    /// <summary>
    /// The press is reported by both IsMouseDown and the stream. When the stream is available the
    /// two must count as one press; when it is not, Pending is never read and IsMouseDown alone has
    /// to give the same result.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_left_button_presses_and_releases_the_pointer_once_each(bool serverStream)
    {
        _buttons.Available = serverStream;
        _raw.MousePosition = new Vector2(10, 10);
        _raw.IsMouseDown = true;
        _buttons.Pending.Add(true);
        Frame();
        Assert.True(_state.PointerDownThisFrame);
        Assert.Equal(new Vector2(10, 710), _state.PointerPosition);
        _raw.MousePosition = new Vector2(30, 10);
        Frame();
        Assert.False(_state.PointerDownThisFrame);
        Assert.True(_state.PointerHeld);
        Assert.Equal(new Vector2(30, 710), _state.PointerPosition);
        _raw.IsMouseDown = false;
        _buttons.Pending.Add(false);
        Frame();
        Assert.True(_state.PointerUpThisFrame);
        Assert.False(_state.PointerHeld);
    }

    /// <summary>
    /// IsMouseDown stays false, so a click can come only from the stream. "press release" becomes
    /// true, false and must give "down up" within one frame. Presses outside the window are
    /// dropped, and so is a release that has no press before it.
    /// </summary>
    [Theory]
    [InlineData("press release", true, "down up")]
    [InlineData("press release press release", true, "down up down up")]
    [InlineData("press release", false, "")]
    [InlineData("release", true, "")]
    public void Quick_clicks_between_two_frames_come_from_the_server_stream_if_over_the_window(string server, bool inWindow, string expected)
    {
        // The window's once-a-frame state saw none of it: the button is up again when it looks.
        _raw.MousePosition = new Vector2(50, 20);
        _raw.IsCursorInWindow = inWindow;
        _buttons.Pending.AddRange(server.Split(' ').Select(s => s == "press"));
        Frame();
        Assert.Equal(expected, string.Join(" ", _state.PointerTransitions.Select(t => t.Down ? "down" : "up")));
        // Passes on an empty list too, so for the rows that expect nothing the joined string above
        // is the real check.
        Assert.All(_state.PointerTransitions, t => Assert.Equal(new Vector2(50, 700), t.Position));
        Assert.False(_state.PointerHeld);
    }

    /// <summary>
    /// The release is accepted although the cursor has left, because its press was accepted over
    /// the window. Dropping it would leave the pointer held.
    /// </summary>
    [Fact]
    public void A_press_made_over_the_window_ends_with_its_release_outside_it()
    {
        _buttons.Pending.Add(true);
        Frame();
        _raw.IsCursorInWindow = false;
        _buttons.Pending.Add(false);
        Frame();
        Assert.True(_state.PointerUpThisFrame);
    }

    /// <summary>
    /// The stream is available here but empty, so TakeTransitions returns true and adds nothing.
    /// Both edges have to come from the change in IsMouseDown between frames.
    /// </summary>
    [Fact]
    public void When_the_server_stream_misses_what_the_window_saw_the_window_decides()
    {
        _raw.IsMouseDown = true; // a press the stream did not report (the click that focused the window)
        Frame();
        Assert.True(_state.PointerDownThisFrame);
        _raw.IsMouseDown = false;
        Frame();
        Assert.True(_state.PointerUpThisFrame);
    }

    /// <summary>
    /// The fake keeps Wheel until it is changed, so the test zeroes it. A total carried across
    /// frames would still read 2 after the second one.
    /// </summary>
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
        _raw.Press(raw);
        Frame();
        Assert.True(_state.GetKeyDown(key));
        Assert.True(_state.GetKey(key));
        // The queue was used up by the first poll; Pressed and Held must be emptied here, or the
        // key would still read as down and no release would follow.
        _raw.Pressed.Clear();
        _raw.Held.Remove(raw);
        Frame();
        Assert.True(_state.GetKeyUp(key));
        Assert.False(_state.GetKey(key));
    }

    /// <summary>
    /// Down and up are both set in the same frame while GetKey stays false. The second frame shows
    /// that the queued press was consumed and doesn't fire again.
    /// </summary>
    [Fact]
    public void A_key_pressed_and_let_go_between_two_frames_still_presses_once()
    {
        _raw.Queue.Enqueue(KeyboardKey.Enter); // queued, but no longer down when the frame looks
        Frame();
        Assert.True(_state.GetKeyDown(Key.Enter));
        Assert.True(_state.GetKeyUp(Key.Enter));
        Assert.False(_state.GetKey(Key.Enter));
        Frame();
        Assert.False(_state.GetKeyDown(Key.Enter));
    }

    /// <summary>
    /// The key is in Held at both polls, so comparing held states shows no change. Only the queue
    /// entry tells of the second press.
    /// </summary>
    [Fact]
    public void A_held_key_let_go_and_pressed_again_within_a_frame_presses_again_and_stays_held()
    {
        _raw.Press(KeyboardKey.Backspace);
        Frame();
        _raw.Pressed.Clear();
        _raw.Queue.Enqueue(KeyboardKey.Backspace);
        Frame();
        Assert.True(_state.GetKeyDown(Key.Backspace));
        Assert.True(_state.GetKey(Key.Backspace));
    }

    /// <summary>
    /// Queue stays empty while Pressed and Held are set, so the press has to be found through
    /// IsKeyPressed.
    /// </summary>
    [Fact]
    public void A_press_the_full_queue_had_no_room_for_still_counts()
    {
        _raw.Pressed.Add(KeyboardKey.A);
        _raw.Held.Add(KeyboardKey.A);
        Frame();
        Assert.True(_state.GetKeyDown(Key.A));
    }

    /// <summary>
    /// The loop finds engine keys that lack an entry and names the missing one. The count
    /// comparison then shows that no two engine keys share a window key, which would make one
    /// physical key press both.
    /// </summary>
    [Fact]
    public void Every_engine_key_has_a_window_key()
    {
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.True(DesktopInput.KeyMap.ContainsKey(key), key.ToString());
        Assert.Equal(DesktopInput.KeyMap.Count, DesktopInput.KeyMap.Values.Distinct().Count());
    }

    /// <summary>
    /// In the second frame the key is held and repeating but not newly pressed. Backspace and Left
    /// report another key down, A doesn't, and all three stay held.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Backspace, Key.Backspace, true)]
    [InlineData(KeyboardKey.Left, Key.Left, true)]
    [InlineData(KeyboardKey.A, Key.A, false)]
    public void Auto_repeat_presses_again_only_editing_keys(KeyboardKey raw, Key key, bool repeats)
    {
        _raw.Press(raw);
        Frame();
        _raw.Pressed.Clear();
        _raw.Repeated.Add(raw);
        Frame();
        Assert.Equal(repeats, _state.GetKeyDown(key));
        Assert.True(_state.GetKey(key));
    }

    /// <summary>
    /// Characters arrive as Unicode code points. 8 and 0x7F are control codes and are dropped,
    /// while 0x1F600 doesn't fit in one UTF-16 unit and must become a surrogate pair.
    /// </summary>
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
