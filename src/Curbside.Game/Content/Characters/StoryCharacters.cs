using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.World;
using Curbside.Platform.Animation;
using Raylib_cs;

namespace Curbside.Game.Content.Characters;

/// <summary>The people of the story's scenes: animated characters that stand where they are put, with a body to bump into.</summary>
public static class StoryCharacters
{
    public static readonly CharacterLook Mira = new("Mira", 0.97f, 0.92f, new Color(236, 196, 164, 255), new Color(212, 58, 48, 255),
        new Color(40, 44, 60, 255), new Color(30, 30, 34, 255), new Color(96, 52, 30, 255), Headwear.LongHair);

    public static readonly CharacterLook Tomas = new("Tomas", 1.03f, 1.2f, new Color(196, 146, 110, 255), new Color(238, 232, 214, 255),
        new Color(70, 60, 52, 255), new Color(56, 40, 28, 255), new Color(60, 56, 52, 255), Headwear.Cap, Coat: new Color(58, 110, 84, 255));

    public static readonly CharacterLook Ada = new("Ada", 0.99f, 0.95f, new Color(120, 82, 60, 255), new Color(250, 200, 60, 255),
        new Color(52, 70, 120, 255), new Color(240, 240, 240, 255), new Color(20, 16, 14, 255), Headwear.ShortHair);

    /// <summary>The old mechanic: grey, stocky, in blue overalls.</summary>
    public static readonly CharacterLook Oleg = new("Oleg", 1f, 1.18f, new Color(226, 186, 158, 255), new Color(58, 88, 148, 255),
        new Color(58, 88, 148, 255), new Color(88, 56, 34, 255), new Color(196, 196, 200, 255), Headwear.ShortHair);

    /// <summary>The club owner: big, bald, in a burgundy leather coat over black.</summary>
    public static readonly CharacterLook Kaban = new("Kaban", 1.05f, 1.38f, new Color(214, 168, 136, 255), new Color(28, 28, 32, 255),
        new Color(44, 44, 50, 255), new Color(16, 16, 18, 255), new Color(40, 30, 26, 255), Headwear.Bald, Coat: new Color(112, 24, 34, 255));

    /// <summary>The car dealer: a loud orange shirt, white trousers and a straw-coloured hat.</summary>
    public static readonly CharacterLook Bro = new("Bro", 1.01f, 1.02f, new Color(188, 136, 100, 255), new Color(250, 150, 40, 255),
        new Color(236, 234, 226, 255), new Color(150, 90, 50, 255), new Color(214, 190, 120, 255), Headwear.Hat);

    public static readonly CharacterLook Bandit = new("Bandit", 1.02f, 1.1f, new Color(220, 180, 150, 255), new Color(40, 44, 130, 255),
        new Color(40, 44, 130, 255), new Color(240, 240, 240, 255), new Color(24, 24, 26, 255), Headwear.Cap);

    public static readonly CharacterLook BanditPal = new("Bandit pal", 0.96f, 1.22f, new Color(170, 124, 96, 255), new Color(24, 24, 26, 255),
        new Color(70, 70, 76, 255), new Color(24, 24, 26, 255), new Color(110, 70, 40, 255), Headwear.ShortHair, Coat: new Color(60, 70, 52, 255));

    /// <summary>The neighbour with the parcel: small, grey-haired, in a lilac cardigan.</summary>
    public static readonly CharacterLook Vera = new("Vera", 0.93f, 1.06f, new Color(232, 196, 170, 255), new Color(170, 140, 200, 255),
        new Color(80, 70, 90, 255), new Color(60, 50, 44, 255), new Color(214, 214, 220, 255), Headwear.ShortHair, Coat: new Color(150, 120, 184, 255));

    private static readonly Dictionary<CharacterLook, Lazy<CharacterMeshes>> Meshes =
        new[] { Mira, Tomas, Ada, Vera, Oleg, Kaban, Bro, Bandit, BanditPal }.ToDictionary(look => look, look => new Lazy<CharacterMeshes>(() => CharacterMeshes.For(look)));

    /// <summary>The look of the story character with this id, or null for one without a body of its own.</summary>
    public static CharacterLook? LookOf(string characterId) => characterId switch
    {
        "ada" => Ada,
        "mira" => Mira,
        "tomas" => Tomas,
        "vera" => Vera,
        "oleg" => Oleg,
        "kaban" => Kaban,
        "shop-owner" => Bro,
        "bandit" => Bandit,
        "bandit-pal" => BanditPal,
        _ => null,
    };

    /// <summary>A character of one of the looks above, standing idle at its root (the feet).</summary>
    public static AnimationController Create(SceneObject parent, CharacterLook look, Vector3 localPosition, Quaternion localRotation)
    {
        var root = new SceneObject(look.Name, parent);
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalRotation = localRotation;
        var rig = CharacterBody.Build(root, look, Meshes[look].Value);
        var height = 1.75f * look.Height;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = TaxiClientTemplates.ColliderRadius * MathF.Max(1f, look.Girth);
        capsule.Height = height;
        capsule.Center = Vector3.UnitY * (height * 0.5f);
        root.AddComponent<CharacterAnimator>().Rig = rig;
        var animation = root.AddComponent<AnimationController>();
        animation.SetBool("Idle", true);
        return animation;
    }
}
