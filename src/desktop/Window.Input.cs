using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

internal sealed unsafe partial class Window
{
    SDL_Cursor* _hand;
    bool _showsHand, _takesText;

    // A change of the window that would alter where the input before it lands, or cut it off, waiting for the frame that hands
    // that input over.
    SDL_Event? _held;
    bool _hasPutQuitLast;

    /// <summary>Whether the next frame has to come at once, since something that has happened waits for it.</summary>
    public bool IsHolding => _held is not null;

    /// <summary>Hands everything that has happened to the engine. False once the game should quit.</summary>
    public bool PumpEvents()
    {
        if (_held is { } held)
        {
            _held = null;
            if (!Take(held, mayWait: false))
                return false;
        }
        SDL_Event happened;
        for (var round = 1; ; round++)
        {
            while (_held is null && SDL_PollEvent(&happened))
            {
                if (!Take(happened, mayWait: true))
                    return false;
            }
            // What the display told of while it was asked where a held pointer is comes before the answer; but the frame goes on
            // after a few rounds, and the next asks again.
            if (_held is not null || FollowHeldPointer() || round == RoundsToFollowPointer)
                return true;
        }
    }

    const int RoundsToFollowPointer = 4;

    static bool IsEnd(SDL_EventType type) => type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;

    static bool IsReshape(SDL_EventType type) =>
        type is SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED;

    // False for the end.
    bool Take(in SDL_Event happened, bool mayWait)
    {
        var type = happened.Type;
        // A signal's quit comes into SDL's queue at once, ahead of the input that the display told of before it, and which SDL
        // reads only after it: so the quit goes behind all that the display has told of by now.
        if (mayWait && type == SDL_EventType.SDL_EVENT_QUIT && !_hasPutQuitLast)
        {
            _hasPutQuitLast = true;
            SDL_PumpEvents();
            if (SDL_HasEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST))
            {
                // Or the end now, if it can't.
                var quit = happened;
                return SDL_PushEvent(&quit);
            }
        }
        // A press made before the window changed is meant for the screen as it was then: a click for what was under it, a tile
        // let go of for the cell it was over. So the change waits for the frame that hands the press over. Where the display
        // tells of the window's shapes, they wait in their turn among what it told of.
        if (mayWait && Pointer.HasQueued && (IsEnd(type) || IsReshape(type) && _xDisplay == 0
            || type is SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED))
        {
            _held = happened;
            // The surface of the old size is no longer shown, so that frame draws on a new one, and is laid out anew in the next.
            if (IsReshape(type))
                DropRenderer();
            return true;
        }
        if (IsEnd(type))
            return false;
        // What the display told of before it waits for the next frame, and so does this.
        if (!Handle(happened))
            _held = happened;
        return true;
    }

    static Key? KeyOf(in SDL_KeyboardEvent pressed) => pressed.key switch
    {
        // Many layouts have another sign, or a dead key, where the backquote is.
        _ when pressed.key == SDL_Keycode.SDLK_GRAVE || pressed.scancode == SDL_Scancode.SDL_SCANCODE_GRAVE => Key.Backquote,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        _ => null,
    };

    // False if it has to wait for the next frame.
    bool Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                TellPointer(new Vector2(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return Pressed(new Vector2(happened.button.x, happened.button.y), isTouch: happened.button.which == SDL_TOUCH_MOUSEID);
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                return Released(new Vector2(happened.button.x, happened.button.y), isTouch: happened.button.which == SDL_TOUCH_MOUSEID);
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointer.QueueWheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Pointer.QueueLeave();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is { } key:
                Keyboard.QueueKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.QueueText(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Engine.SetFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Engine.SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Engine.SetMinimised(false);
                _isExposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _isExposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
                Reframe();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED when _xDisplay != 0:
                if (!Reshaped(out var isNeverTold))
                    return false;
                if (isNeverTold)
                    FitToWindow();
                break;
            // The display tells of the shape that comes of it, if it changed.
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED when _xDisplay != 0:
                if (!IsShapeTold)
                    FitToWindow();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                FitToWindow();
                break;
        }
        return true;
    }

    Vector2 OnScreen(Vector2 inWindow) => _viewport.ToScreen(inWindow * SDL_GetWindowPixelDensity(_window));

    void FollowPointerAndKeyboard()
    {
        if (_showsHand != Pointer.IsOverPressable)
        {
            _showsHand = !_showsHand;
            if (_hand is null)
                _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
            SDL_SetCursor(_showsHand ? _hand : SDL_GetDefaultCursor());
        }
        if (_takesText != Keyboard.WantsText)
        {
            _takesText = !_takesText;
            _ = _takesText ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }
}
