using System.Numerics;
using Parvaz.Content.Maps;
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Menus.Maps;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>What both mission maps are made of: the dragged picture with its touch area, dots and the chosen-mission frame.</summary>
public static class MapParts
{
    public const float DotSize = 40f;

    /// <summary>
    /// The back container: the touch area that takes drags and taps, and the map picture over it, placed by one
    /// relative point so that dragging moves that point.
    /// </summary>
    public static SceneObject Back(Texture picture, Vector2 start, out TextureWidget map, params SceneObject[] onMap)
    {
        var touch = new SceneObject("Free Touch");
        var area = touch.AddComponent<TouchArea>();
        area.Stretch();
        touch.AddComponent(new ZOQ_GUIFreeTouch());
        var mapObj = new SceneObject("Map Picture");
        map = mapObj.AddComponent<TextureWidget>();
        map.Texture = picture;
        map.Center(start, MapRegion.Size);
        foreach (var o in onMap) mapObj.Add(o);
        var vignette = Kit.Sprite("map vignette", "Vignette").Fill();
        return Kit.Group("Back Container", Kit.Sprite("white", "Sea", color: Palette.Navy).Fill(), touch, mapObj, vignette);
    }

    /// <summary>An endless mission's dot at its place on the picture, and the glow laid under it (put it on the map first).</summary>
    public static ZOQ_GUIMissionIcon EndlessDot(int missionNo, Vector2 at, out SceneObject glow)
    {
        glow = Kit.Sprite("map dot glow", "Glow " + missionNo).At(0.5f, 0.5f, 96f, 96f, at.X, at.Y);
        var dot = Kit.Sprite("icon Mission Dot Red", "Mission Dot " + missionNo).At(0.5f, 0.5f, DotSize, DotSize, at.X, at.Y);
        return dot.AddComponent(new ZOQ_GUIMissionIcon { Effect = glow });
    }

    /// <summary>
    /// The frame round the chosen mission: four amber arms that fly in and a cyan frame that grows; hidden until
    /// an info popup shows it.
    /// </summary>
    public static ZOQ_GUIMissionIndicator Indicator(string name)
    {
        SceneObject Arm(string side, float turn)
        {
            var arm = Kit.Sprite("map arm", side + " Arm", color: Palette.Amber).At(0.5f, 0.5f, 40f, 32f);
            arm.GetComponent<Sprite>()!.Rotation = turn;
            return arm;
        }
        var left = Arm("Left", 0f);
        var right = Arm("Right", 180f);
        var top = Arm("Top", 90f);
        var bottom = Arm("Bottom", 270f);
        var arms = Kit.Group("Arms", left, right, top, bottom).At(0.5f, 0.5f, 0f, 0f);
        var frame = Kit.Sprite("map frame", "Frame", SpriteMode.Sliced, Palette.Cyan).At(0.5f, 0.5f, 150f, 150f);
        var o = Kit.Group(name, frame, arms).At(0.5f, 0.5f, 0f, 0f);
        var indicator = o.AddComponent(new ZOQ_GUIMissionIndicator
        {
            LeftIndic = left.GetComponent<Sprite>(),
            RightIndic = right.GetComponent<Sprite>(),
            TopIndic = top.GetComponent<Sprite>(),
            BottomIndic = bottom.GetComponent<Sprite>(),
            IndicContainer = arms.GetComponent<Widget>(),
            Frame = frame.GetComponent<Sprite>(),
            FramWidth = 120,
            FramHeight = 120,
        });
        indicator.Percent = 0f;
        return indicator;
    }

    /// <summary>A caption and its value on one line of a panel: muted caption at the reading start, the value bold at the end.</summary>
    public static SceneObject Figure(string caption, SceneObject value, float width)
    {
        var cap = Kit.Text(caption, 18f, Palette.Muted, name: "Caption").Fill();
        return Kit.Group("Figure " + caption, cap, value.Fill()).Size(width, 32f);
    }
}
