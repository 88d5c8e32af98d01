/*
 * Lists the icon choices as plain values numbered from 0 in order, so inserting a member renumbers
 * those after it.
 */
namespace Engine.Art;

/// <summary>The interface icons.</summary>
public enum IconKind
{
    Gear,
    Home,
    Factory,
    Store,
    Play,
    Lock,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Close,
    Sword,
    Shield,
    Chest,
    Video,
    Hand,
    Info,
    Heart,
    Coin,
    Gold,
    Gem,
    Crystal,
}
