/*
 * Tells which of three trigger notifications a TriggerEvent stands for.
 */
namespace Engine;

internal enum TriggerEventKind { Enter, Stay, Exit }
