namespace Autoplay;

/// <summary>Who plays: auto-merge alone, a player who never watches adverts, or one who takes every advert offer.</summary>
public enum Policy
{
    Idle,
    Simple,
    Adverts,
}
