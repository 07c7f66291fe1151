/*
 * Adds no behaviour to Component, only a distinct type.
 */
using Driftholm.Platform;

public class Road : Component
{
}
