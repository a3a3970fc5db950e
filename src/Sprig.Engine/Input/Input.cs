using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>
/// Fingers and keys. The window reports what happens as it happens; the game sees one change of each finger and key in a
/// frame, so a press and a release that arrive together are spread over two.
/// </summary>
public static class Input
{
    private static readonly List<Contact> Contacts = [];
    private static readonly List<Finger> FrameFingers = [];
    private static readonly List<Finger> EveryFrameFinger = [];
    private static readonly KeyState[] KeyStates = new KeyState[Enum.GetValues<Key>().Length];
    private static float _unseenWheelTurn;

    /// <summary>This frame's fingers, oldest first, including those that have just been lifted.</summary>
    public static ReadOnlySpan<Finger> Fingers => CollectionsMarshal.AsSpan(FrameFingers);

    /// <summary>This frame's fingers, those claimed from the game included, for what is shown over it.</summary>
    public static ReadOnlySpan<Finger> EveryFinger => CollectionsMarshal.AsSpan(EveryFrameFinger);

    /// <summary>The notches that the mouse's wheel has turned away from the player in this frame.</summary>
    public static float WheelTurn { get; private set; }

    /// <summary>Where the mouse was when its wheel last turned.</summary>
    public static Vector2 WheelPosition { get; private set; }

    public static bool IsHeld(Key key) => KeyStates[(int)key].IsHeld;

    public static bool WasPressed(Key key) => KeyStates[(int)key] is { IsHeld: true, WasHeld: false };

    public static bool WasReleased(Key key) => KeyStates[(int)key] is { IsHeld: false, WasHeld: true };

    /// <summary>
    /// Takes a finger away from the game for the rest of its touch. A finger that the game has already seen ends for it as
    /// cancelled; one that has only just come down is never seen at all.
    /// </summary>
    public static void Claim(int finger)
    {
        foreach (Contact contact in Contacts)
        {
            if (contact.Id == finger)
                contact.IsClaimed = true;
        }

        int index = FrameFingers.FindIndex(seen => seen.Id == finger);
        if (index < 0)
            return;
        if (FrameFingers[index].Phase == FingerPhase.Began)
            FrameFingers.RemoveAt(index);
        else
            FrameFingers[index] = FrameFingers[index] with { Phase = FingerPhase.Canceled };
    }

    /// <summary>Takes every finger away from the game, and hides this frame's key presses and releases from it.</summary>
    public static void ClaimAll()
    {
        foreach (Contact contact in Contacts)
            Claim(contact.Id);
        foreach (ref KeyState key in KeyStates.AsSpan())
            key.WasHeld = key.IsHeld;
    }

    /// <summary>Reports that a pointer came down. <paramref name="pointer"/> is any number that tells it from the others.</summary>
    public static void Press(long pointer, Vector2 position)
    {
        Cancel(pointer);
        int id = 0;
        while (IsTaken(id))
            id++;
        Contacts.Add(new Contact(pointer, id) { Shown = position, Latest = position });
    }

    public static void Move(long pointer, Vector2 position) => FindDown(pointer)?.Latest = position;

    public static void Release(long pointer, Vector2 position)
    {
        Move(pointer, position);
        FindDown(pointer)?.Ending = FingerPhase.Ended;
    }

    /// <summary>Reports that the system took a pointer away.</summary>
    public static void Cancel(long pointer) => FindDown(pointer)?.Ending = FingerPhase.Canceled;

    public static void TurnWheel(float notches, Vector2 position) => (_unseenWheelTurn, WheelPosition) = (_unseenWheelTurn + notches, position);

    public static void SetKey(Key key, bool down)
    {
        ref KeyState state = ref KeyStates[(int)key];
        if (down && !state.IsDown)
            state.UnseenPresses++;
        state.IsDown = down;
    }

    internal static void Advance()
    {
        Contacts.RemoveAll(static contact => contact.IsOver);
        FrameFingers.Clear();
        EveryFrameFinger.Clear();
        foreach (Contact contact in Contacts)
        {
            Finger finger = contact.Advance();
            EveryFrameFinger.Add(finger);
            if (!contact.IsClaimed)
                FrameFingers.Add(finger);
        }

        foreach (ref KeyState key in KeyStates.AsSpan())
            key.Advance();
        (WheelTurn, _unseenWheelTurn) = (_unseenWheelTurn, 0);
    }

    private static bool IsTaken(int id) => Contacts.Exists(contact => contact.Id == id);

    private static Contact? FindDown(long pointer)
    {
        foreach (Contact contact in Contacts)
        {
            if (contact.Pointer == pointer && contact.Ending == null)
                return contact;
        }

        return null;
    }

    [OnStartup]
    private static void Reset()
    {
        Contacts.Clear();
        FrameFingers.Clear();
        EveryFrameFinger.Clear();
        Array.Clear(KeyStates);
        WheelTurn = _unseenWheelTurn = 0;
    }

    private sealed class Contact(long pointer, int id)
    {
        private bool _hasBegun;

        public long Pointer => pointer;
        public int Id => id;
        public Vector2 Shown { get; set; }
        public Vector2 Latest { get; set; }
        public FingerPhase? Ending { get; set; }
        public bool IsClaimed { get; set; }
        public bool IsOver { get; private set; }

        public Finger Advance()
        {
            if (!_hasBegun)
            {
                _hasBegun = true;
                return new Finger(id, FingerPhase.Began, Shown, Vector2.Zero);
            }

            Vector2 delta = Latest - Shown;
            Shown = Latest;
            IsOver = Ending != null;
            return new Finger(id, Ending ?? (delta == Vector2.Zero ? FingerPhase.Stationary : FingerPhase.Moved), Shown, delta);
        }
    }

    private struct KeyState
    {
        public bool IsDown;
        public int UnseenPresses;
        public bool IsHeld;
        public bool WasHeld;

        public void Advance()
        {
            WasHeld = IsHeld;
            IsHeld = WasHeld ? IsDown && UnseenPresses == 0 : UnseenPresses > 0;
            if (IsHeld && !WasHeld)
                UnseenPresses--;
        }
    }
}
