using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The heroes at work in a sect building, as a little procession of head icons: each walks right
/// in front, back left behind the others, and turns into the next hero of the rotation while
/// passing the middle out of sight.
/// </summary>
public sealed class IconListMove : Behaviour
{
    /// <summary>How far either side of the middle the icons walk, in design units.</summary>
    public static float endX = 25f;

    /// <summary>Walking speed in design units a second.</summary>
    public static float speedX = 20f;

    public readonly List<IconListMoveItem> itemList = new();

    public List<long> ids = new();

    public int currIndex = -1;

    // Head sprite names of the heroes fed in, made once per feed so that walking allocates nothing.
    private readonly List<string> sprites = new();

    /// <summary>A strip of <paramref name="count"/> round head icons of <paramref name="size"/> units in <paramref name="parent"/>.</summary>
    public static IconListMove Build(Node parent, string name, int count, float size = 64f)
    {
        var strip = parent.AddChild(new Node(name));
        strip.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2((2 * endX) + size, size));
        var move = strip.AddBehaviour<IconListMove>();
        for (var i = 0; i < count; i++)
        {
            var head = strip.AddChild(new Image("head" + i) { RaycastTarget = false, PreserveAspect = true });
            head.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            move.itemList.Add(head.AddBehaviour(new IconListMoveItem { head = head }));
            head.SetActive(false);
        }

        return move;
    }

    /// <summary>The resource of a hero's head icon: "GoodIcon/" + its model number.</summary>
    public static string HeadSprite(long partnerId)
    {
        var model = data_partnerList.Instance.getCfg(partnerId)?.model ?? partnerId;
        return "GoodIcon/" + model.ToString(CultureInfo.InvariantCulture);
    }

    public void SetData(List<long> heroIds)
    {
        ids = heroIds;
        currIndex = -1;
        sprites.Clear();
        foreach (var id in ids)
        {
            sprites.Add(HeadSprite(id));
        }

        for (var i = 0; i < itemList.Count; i++)
        {
            var item = itemList[i];
            if (i >= ids.Count)
            {
                item.Node.SetActive(false);
                continue;
            }

            item.Node.SetActive(true);
            ShowNext(item);
            if (i == 0)
            {
                item.currIndexMove = 2;
                SetX(item, endX);
                item.Node.SetAsFirstSibling();
            }
            else
            {
                item.currIndexMove = 1;
                SetX(item, -endX);
            }
        }
    }

    protected override void Update(float deltaTime)
    {
        if (ids.Count == 0)
        {
            return;
        }

        var step = speedX * deltaTime;
        foreach (var item in itemList)
        {
            if (!item.Node.ActiveSelf)
            {
                continue;
            }

            var x = item.Node.AnchoredPosition.X;
            switch (item.currIndexMove)
            {
                case 0:
                    x -= step;
                    if (x < -endX)
                    {
                        item.currIndexMove = 1;
                    }

                    break;
                case 1:
                    x += step;
                    if (x > endX)
                    {
                        item.currIndexMove = 2;
                        item.Node.SetAsFirstSibling();
                    }

                    break;
                default:
                    x -= step;
                    if (x < 0f)
                    {
                        item.currIndexMove = 0;
                        ShowNext(item);
                    }

                    break;
            }

            SetX(item, x);
        }
    }

    private static void SetX(IconListMoveItem item, float x) =>
        item.Node.AnchoredPosition = new Vector2(x, item.Node.AnchoredPosition.Y);

    private void ShowNext(IconListMoveItem item)
    {
        currIndex = currIndex + 1 >= ids.Count ? 0 : currIndex + 1;
        item.head.SpriteName = sprites[currIndex];
    }
}
