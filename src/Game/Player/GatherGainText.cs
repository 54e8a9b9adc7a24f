using System.Globalization;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>
/// What one gathering step gave ("+1 Wood"), floating up from the object and fading out, then gone. It follows game
/// time, so it stands still while the game is paused. Its text and the shadow under it are the first two world
/// texts of the object.
/// </summary>
public sealed class GatherGainText : Behaviour
{
    /// <summary>Seconds of game time from appearing to gone.</summary>
    public float lifetime = 1f;

    /// <summary>World units it rises, quickly at first, then slowing.</summary>
    public float rise = 1.6f;

    private readonly List<WorldText> _texts = new(2);
    private readonly List<Rgba> _colours = new(2);
    private Vec2 _start;
    private float _age;

    /// <summary>"+N name" in the current language's item names, a line per item.</summary>
    public static string Caption(ItemID item, int count) =>
        "+" + count.ToString(CultureInfo.InvariantCulture) + " " + NameOf(item);

    public static string NameOf(ItemID item)
    {
        string[] names = InventoryCtrl.itemNames;
        return (uint)item < (uint)names.Length && names[(int)item].Length > 0 ? names[(int)item] : item.ToString();
    }

    protected override void OnCreated()
    {
        gameObject.GetBehavioursInChildren(_texts);
        for (int i = 0; i < _texts.Count; i++)
            _colours.Add(_texts[i].color);
        _start = transform.position;
    }

    public void Show(string text)
    {
        for (int i = 0; i < _texts.Count; i++)
            _texts[i].text = text;
    }

    protected override void OnFrame()
    {
        _age += scene.Time.deltaTime;
        float t = _age / MathF.Max(0.001f, lifetime);
        if (t >= 1f)
        {
            Destroy(gameObject);
            return;
        }
        float eased = 1f - (1f - t) * (1f - t);
        transform.position = new Vec2(_start.x, _start.y + rise * eased);
        float alpha = 1f - t * t;
        for (int i = 0; i < _texts.Count; i++)
        {
            Rgba c = _colours[i];
            _texts[i].color = new Rgba(c.r, c.g, c.b, c.a * alpha);
        }
    }
}
