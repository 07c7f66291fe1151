/*
 * Names three theme choices, each with a fixed explicit number.
 */
namespace Core.UI.Components;

public enum PrototypeTheme
{
    Basic = 0,
    ColorVariant_1 = 1,
    ColorVariant_2 = 2,
}
