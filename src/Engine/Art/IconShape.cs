namespace Engine;

/// <summary>The icons the art kit can draw from shapes.</summary>
public enum IconShape
{
    Star,
    Heart,
    Check,
    Cross,
    Play,
    Pause,
    Lock,
    Speaker,
    SpeakerOff,
    Music,
    ArrowLeft,
    ArrowRight,
    Plus,
    Minus,
    Home,
    Gear,
    Coin,
    Flame,
}
