using System.Reflection;
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// Hands the painted tables to the general controller, as the editor's sprite slots would: each sprite
/// table of the controller takes the painted table of the same name, so a new table is named where it is
/// painted and where it is held, and nowhere else.
/// </summary>
public static class GeneralArt
{
    private static readonly Type[] PaintedIn = { typeof(ArtLibrary), typeof(StructureArt) };

    public static void CopyInto(GeneralCtrl g)
    {
        foreach (FieldInfo slot in typeof(GeneralCtrl).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (slot.FieldType == typeof(Sprite[]))
                slot.SetValue(g, Painted(slot.Name));
        }
    }

    /// <summary>The painted table of that name; a slot with nothing painted for it is a fault of the content.</summary>
    private static Sprite[] Painted(string name)
    {
        Sprite[]? found = null;
        foreach (Type library in PaintedIn)
        {
            FieldInfo? field = library.GetField(name, BindingFlags.Public | BindingFlags.Static);
            if (field == null || field.FieldType != typeof(Sprite[]))
                continue;
            if (found != null)
                throw new InvalidOperationException($"The sprite table {name} is painted twice.");
            found = (Sprite[])field.GetValue(null)!;
        }
        return found ?? throw new InvalidOperationException($"No sprite table named {name} is painted.");
    }
}
