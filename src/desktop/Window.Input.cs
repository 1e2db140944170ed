using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

internal sealed unsafe partial class Window
{
    SDL_Cursor* _hand;
    bool _showsHand, _takesText, _isReshaped;

    /// <summary>Hands everything that has happened to the engine. False once the game should quit.</summary>
    public bool PumpEvents()
    {
        if (_isReshaped)
        {
            _isReshaped = false;
            FitToWindow();
        }
        SDL_Event happened;
        // A press made before the window took a new shape is meant for what was on the screen then, so it goes to the engine
        // in a frame of its own before the screen changes.
        while (!(_isReshaped && Pointer.HasQueued) && SDL_PollEvent(&happened))
        {
            if (happened.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return false;
            Handle(happened);
        }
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

    void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.QueueMove(OnScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.QueueDown(OnScreen(happened.button.x, happened.button.y), isTouch: happened.button.which == SDL_TOUCH_MOUSEID);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.QueueUp(OnScreen(happened.button.x, happened.button.y));
                break;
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
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                DropRenderer();
                if (Pointer.HasQueued)
                    _isReshaped = true;
                else
                    FitToWindow();
                break;
        }
    }

    Vector2 OnScreen(float x, float y) => _viewport.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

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
