/*
 * Checks that instantiating a template gives a full copy in which references to the template's own
 * parts point at the matching parts of the copy, while references to outside objects stay as they
 * are. Holder has a field for each kind of reference under test; the first test fills them all,
 * copies the object under a new parent and compares both sides. The second copies by way of a
 * component.
 */
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// The copy gets its own instance of this nested object, marked by ICopiedWithOwner, and the
    /// references and list inside it are remapped as well.
    /// </summary>
    [Serializable]
    public class Refs : ICopiedWithOwner
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public List<Transform> Transforms = new();
    }

    public sealed class Holder : Behaviour
    {
        public GameObject? Child;
        public Holder? Self;
        public GameObject? Outside;
        public Refs Group = new();
        public GameObject[] Array = System.Array.Empty<GameObject>();
        public Action? Callback;
        public int AwakeCount;

        protected internal override void Awake() => AwakeCount++;
        public void Clicked() { }
    }

    [Fact]
    public void ACopyClonesEveryPartAndRemapsReferencesIntoTheCopy()
    {
        using var host = Hosts.Empty();
        var outside = new GameObject("Outside");
        var template = new GameObject("Item");
        var child = new GameObject("Icon", template.transform);
        var holder = template.AddComponent<Holder>();
        holder.Child = child;
        holder.Self = holder;
        holder.Outside = outside;
        // The group, its list and the array each hold one inside and one outside reference, so
        // remapping everything fails just as remapping nothing does.
        holder.Group = new Refs { Inside = child, Outside = outside, Transforms = { child.transform, outside.transform } };
        holder.Array = new[] { child, outside };
        holder.Callback = holder.Clicked;
        // Gives the child a state other than the default, to show that its own active flag is
        // copied.
        child.SetActive(false);
        template.transform.localPosition = new System.Numerics.Vector3(5, 6, 0);

        var parent = new GameObject("Grid");
        var copy = EngineObject.Instantiate(template, parent.transform);
        var h = copy.GetComponent<Holder>()!;
        var copiedChild = copy.transform.Find("Icon")!.gameObject;

        Assert.NotSame(holder, h);
        Assert.Same(copiedChild, h.Child);
        Assert.Same(h, h.Self);
        Assert.Same(outside, h.Outside);
        Assert.NotSame(holder.Group, h.Group);
        Assert.Same(copiedChild, h.Group.Inside);
        Assert.Same(outside, h.Group.Outside);
        Assert.Equal(new[] { copiedChild.transform, outside.transform }, h.Group.Transforms);
        Assert.Equal(new[] { copiedChild, outside }, h.Array);
        // A delegate carries its target, so without remapping the copy's callback would act on the
        // template.
        Assert.Same(h, h.Callback!.Target);
        Assert.False(copiedChild.activeSelf);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), copy.transform.localPosition);
        // Copying must not wake the template a second time.
        Assert.Equal(1, holder.AwakeCount);
        Assert.Equal(2, h.AwakeCount); // copied settings, then its own Awake

        // the template is untouched
        Assert.Same(child, holder.Child);
        Assert.Single(holder.Group.Transforms, t => t == child.transform);
    }

    [Fact]
    public void CopyingAComponentReturnsTheMatchingComponentOfTheCopy()
    {
        using var host = Hosts.Empty();
        var template = new GameObject("T").AddComponent<Holder>();
        // Given a component, Instantiate copies the whole game object around it and returns the
        // component's counterpart.
        var copy = EngineObject.Instantiate(template);
        Assert.NotSame(template, copy);
        Assert.NotSame(template.gameObject, copy.gameObject);
        // The name is copied as it is, with no suffix.
        Assert.Equal("T", copy.gameObject.name);
    }
}
