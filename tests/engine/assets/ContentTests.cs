/*
 * Writes small YAML files, loads them through Content and checks how includes, parameters and
 * references resolve and how faults are worded. StartWith puts the files under a content root in
 * the simulation's folder before it starts the simulation. One test then instantiates a template
 * and inspects the copy, while the other lets LoadEverything collect the faults. TestTurret and
 * TestAmmo are the types the YAML fills in.
 */
namespace Engine.Tests.Assets;

public class ContentTests
{
    private const string Turret = """
        params: {range: 3}
        TestTurret: {barrel: Barrel, range: $range, ammo: Ammo/Slug, onFire: [{call: TestTurret.Hit, with: 2}], spares: [Barrel]}
        children: {Barrel: {position: [1, 0]}, Flag: {}}
        """;

    /// <summary>
    /// Slug and Buckshot point at each other through next, a circle of references that must load,
    /// unlike a circle of includes. Buckshot takes its tint from Slug because it overrides just
    /// damage and next.
    /// </summary>
    private const string Ammo = """
        !Bundle
        Slug: !TestAmmo {damage: 5, tint: "#FF000080", next: Ammo/Buckshot}
        Buckshot: {include: Ammo/Slug, damage: 2, next: Ammo/Slug}
        """;

    [Fact]
    public void IncludesMergeAndCopiesPointIntoThemselves() => Sandbox.Run(() =>
    {
        // Tower replaces the default range of 3 with 9, and the null value for Flag removes that
        // child of the included turret.
        StartWith(
            ("Turret", Turret), ("Ammo", Ammo), ("Tower", "children: {Top: {include: Turret, with: {range: 9}, children: {Flag: ~}}}"));
        var template = Content.Load<SceneObject>("Tower");
        var turret = Scene.Instantiate(template, new Vector3(10, 0, 0)).GetInChildren<TestTurret>()!;

        Assert.Equal(9f, turret.Range);
        // The copy stands at x 10 and its Barrel at 1 within it. The template's own Barrel would
        // not be at 11, so this also shows that the reference was redirected to the copy.
        Assert.Equal(11f, turret.Barrel.Position.X);
        Assert.Same(turret.Barrel, Assert.Single(turret.Spares));
        Assert.Null(turret.Owner.Find("Flag"));
        Assert.Same(Content.Load<TestAmmo>("Ammo/Slug"), turret.Ammo!.Next!.Next);
        Assert.Equal((2, "#FF000080"), (turret.Ammo.Next.Damage, turret.Ammo.Next.Tint.ToHex()));

        // The authored call passes 2 to Hit. The template's count has to stay 0, or the call would
        // still be aimed at the object that was copied.
        turret.OnFire[0].Invoke();
        Assert.Equal((2, 0), (turret.Hits, template.GetInChildren<TestTurret>()!.Hits));
        Assert.Empty(Content.LoadEverything());
    });

    [Theory]
    [InlineData("TestTurret:\n  barrel: .\n  rnage: 1", "Broken.yaml:3: TestTurret has no field 'rnage'")]
    [InlineData("\nTestTurret: {range: 1}", "Broken.yaml:2: TestTurret needs the field 'barrel'")]
    [InlineData("TestTurret: {barrel: Nowhere}", "Broken.yaml:1: barrel: there is no object 'Nowhere'")]
    [InlineData("TestTurret: {barrel: ., ammo: Ammo/Gone}", "Broken.yaml:1: ammo: there is no resource 'Ammo/Gone'")]
    [InlineData("TestTurret: {barrel: ., range: far}", "range: 'far' is not a number")]
    [InlineData("TestTurret: {barrel: ., onFire: [TestTurret.Explode]}", "no public method TestTurret.Explode")]
    [InlineData("!TestAmmo\ndamage: -1", "Broken.yaml:1: damage cannot be negative")]
    [InlineData("TestTurret: {barrel: ., volley: 0}", "Broken.yaml:1: volley: ")]
    [InlineData("'': {}", "Broken.yaml:1: an object has no field ''")]
    [InlineData("Cannon: {}", "there is no Component called 'Cannon'")]
    [InlineData("include: Turret\nwith: {reach: 1}", "Broken.yaml:2: what is included has no parameter 'reach'")]
    [InlineData("include: Broken", "these includes form a circle")]
    [InlineData("a: [1\nb: 2", "Broken.yaml:")]
    public void FaultsNameFileLineAndField(string yaml, string message) => Sandbox.Run(() =>
    {
        StartWith(("Turret", Turret), ("Ammo", Ammo), ("Broken", yaml));
        // Turret and Ammo are loaded as well and are sound, so the single fault must come from
        // Broken.
        Assert.Contains(message, Assert.Single(Content.LoadEverything()).Message);
    });

    private static void StartWith(params (string Path, string Yaml)[] files)
    {
        Content.Root = Directory.CreateDirectory(Path.Combine(Sim.Folder, "content")).FullName;
        foreach (var (path, yaml) in files)
            File.WriteAllText(Path.Combine(Content.Root, path + ".yaml"), yaml);
        Sim.Start();
    }

    [Authored]
    public sealed class TestAmmo : Asset, IValidated
    {
        public int Damage { get; private set; }
        public Color Tint { get; private set; }
        public TestAmmo? Next { get; private set; }

        public void Validate(ContentNode source)
        {
            if (Damage < 0)
                throw source.Error("damage cannot be negative");
        }
    }

    public sealed class TestTurret : Component
    {
        [Authored, Required] public SceneObject Barrel { get; private set; } = null!;
        [Authored] public List<SceneObject> Spares { get; } = [];
        [Authored] public float Range { get; private set; }
        [Authored] public TestAmmo? Ammo { get; private set; }
        [Authored] public AuthoredCall[] OnFire { get; private set; } = [];
        /// <summary>
        /// The initialiser writes the backing field directly, while an authored value goes through
        /// the setter. A volley of 0 throws there, and the loader is expected to put file, line and
        /// field name in front.
        /// </summary>
        [Authored] public int Volley { get; private set => field = value > 0 ? value : throw new ArgumentException("Too few."); } = 1;
        public int Hits { get; private set; }

        public void Hit(int times) => Hits += times;
    }
}
