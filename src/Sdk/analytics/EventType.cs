namespace Dorvex.Internal.Games;

/// <summary>The analytics events of the SDK.</summary>
public enum EventType
{
    GAME_START = 0,
    GAME_END = 1,
    SHOW_GAME_CHANGE_POPUP = 2,
    CLICK_GAME_CHANGE_POPUP = 3,
    CANT_RETRIEVE_DORVEX_IDS = 4,
}
