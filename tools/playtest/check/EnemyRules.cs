/*
 * Checks that enemies can be spawned, hit, stunned and killed, and that their attacks hurt when
 * they should. Foes reduces the configurations to one for each template, and Graphs narrows that
 * to the templates that run a behaviour graph; most checks of templates and graphs start from
 * these two. Members that a type keeps private are read through Authored by their key in content,
 * so renaming a key there means changing it here. Faults turns pairs of a condition and a message
 * into errors, where true means broken.
 */
namespace Playtest;

/// <summary>
/// What the configurations, templates and graphs of enemies must keep to, or they cannot be hit, never die or hurt nobody.
/// </summary>
internal static class EnemyRules
{
    /// <summary>
    /// This is the one pool with that path, not a merger of all loaded pools, so an enemy listed
    /// only elsewhere counts as absent.
    /// </summary>
    private static List<EntityConfig> Pool => Content.Load<EntityConfigPool>("DataAssets/Pools/EntityConfigPool").EntityConfigs;

    /// <summary>Each template of an enemy or a boss, with a configuration that uses it.</summary>
    private static IEnumerable<(EnemyEntity Template, EnemyConfig Config)> Foes =>
        Content.AllLoaded<EnemyConfig>().Where(config => config.Prefab is EnemyEntity).DistinctBy(config => config.Prefab)
            .Select(config => ((EnemyEntity)config.Prefab, config));

    /// <summary>
    /// Templates without a GraphRunner drop out silently here; TemplatesActAndHurtOnTouch is what
    /// reports them.
    /// </summary>
    private static IEnumerable<(EnemyEntity Template, EnemyConfig Config, BehaviourGraph Graph)> Graphs =>
        from foe in Foes
        let runner = foe.Template.Get<GraphRunner>()
        where runner is not null
        select (foe.Template, foe.Config, runner.Graph);

    /// <summary>
    /// One configuration of a kind is enough. None is exempt, as it is appended to the kinds that
    /// are present.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryKindIsInThePool() =>
        Enum.GetValues<EntityType>().Except(Pool.Select(config => config.EntityType).Append(EntityType.None))
            .Select(kind =>
                Content.Load<EntityConfigPool>("DataAssets/Pools/EntityConfigPool").Source.Error($"there is no {kind} in the pool"));

    /// <summary>
    /// Find gives the first configuration with an id, so the first check catches two mistakes: a
    /// configuration that is not in the pool, and one whose id an earlier entry already has. The
    /// second allows several configurations of one kind as long as they share a prefab.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> ConfigurationsCanBeToldApartAndFound() =>
        Content.AllLoaded<EnemyConfig>().Where(config => config.Prefab is EnemyEntity).SelectMany(config => config.Source.Faults(
            (Pool.Find(other => other.ID == config.ID) != config, $"the EntityConfigPool does not give this one for the id '{config.ID}'"),
            (Pool.Exists(other => other.EntityType == config.EntityType && other.Prefab != config.Prefab),
                $"all of the kind {config.EntityType} share one pool, and so must share one template"),
            (config is BossConfig { Icon: null } or BossConfig { BossPreviewSprite: null }, "a boss needs both an icon and a preview"),
            (!config.GetClips()
                .Exists(sound => sound.Type == EntitySFXType.OnEnemyHit), "without an OnEnemyHit sound every hit logs a warning")));

    [ContentRule]
    private static IEnumerable<ContentException> TemplatesActAndHurtOnTouch() => Foes.SelectMany(foe =>
    {
        var root = foe.Template.Owner;
        // Stays null when the processor or its contact is absent. The comparison of its owner with
        // the root then fails too, so a missing collider is reported by the same check as a
        // misplaced one.
        var contact = root.Get<EnemyCollisionProcessor>()?.Authored<Collider?>("contact");
        return foe.Template.Source.Faults(
            (root.Get<GraphRunner>() is null || root.Get<EntityStateMachine>() is null, "it needs a GraphRunner and an EntityStateMachine"),
            (root.Get<EnemyVisualsProcessor>() is null, "it needs an EnemyVisualsProcessor to die"),
            (contact?.Owner != root || root.Layer != CombatLayers.EnemyDamageSource,
                "to hurt more than once, its contact collider must be on its own object, on the layer EnemyDamageSource"),
            (root.LocalScale != Vector3.One, "its root is forced to scale 1; scale the rig instead"));
    });

    /// <summary>
    /// Looks at the state the graph starts in, at the state that death leads to, and at the tasks
    /// of the whole graph for stuns.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> GraphsExposeStunAndKill() => Graphs.SelectMany(foe =>
    {
        var graph = foe.Graph;
        // The pattern fits only if the very first transition of 'any' has IsDeadDecision as its
        // single condition and no delay. With a second condition beside it, or another transition
        // before it, the list of actions stays empty, and both checks on death below report a
        // fault.
        var death = graph.Any is [{ When: [IsDeadDecision], After: 0f } first, ..] ? graph.States[first.To].Actions : [];
        return graph.Source.Faults(
            (!graph.States[graph.Start].Actions.Any(Exposes),
                "it can never be hit: the first state needs a SpawnAction, an EmergeAction or a SetTriggerAction that switches on"),
            (!death.OfType<DeathAction>().Any(), "it never dies: the first of 'any' must lead on IsDeadDecision alone to a DeathAction"),
            (!death.Any(action => action is SetCollisionAction && !action.Authored<bool>("isEnabled")),
                "its body would stay in the way: the state of its death needs a SetCollisionAction that switches off"),
            (!graph.Tasks.OfType<StunEnemyAction>().Any() || !graph.Tasks.OfType<IsStunnedDecision>().Any(),
                "stuns would do nothing: it needs a state with a StunEnemyAction that IsStunnedDecision leads to"));
    });

    /// <summary>
    /// Several states often use the same task, so identical pairs of task and lack are merged and a
    /// graph reports each only once. Stats are judged by the one configuration that Foes kept for
    /// the template.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> GraphsAskOnlyForWhatTheirEntityHas() =>
        from foe in Graphs
        from need in foe.Graph.Tasks.Select(task => (Task: task.GetType().Name, Lack: WhatIsLacking(task, foe.Template, foe.Config)))
            .Distinct()
        where need.Lack is not null
        select foe.Graph.Source.Error($"{need.Task} needs {need.Lack}, which {foe.Config.ID} lacks");

    /// <summary>
    /// Different graphs can share the same pair of line templates, so pairs are made distinct
    /// before checking. The two lines have opposite rules: the aiming line must stay on the default
    /// layer, the laser must be on EnemyDamageSource.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> AimingLinesAreHarmlessAndLasersAreNot() =>
        Graphs.SelectMany(foe => foe.Graph.Tasks).Where(task => task is ShootLaserAction or BossCircularLaserAttackAction)
            .Select(task => (Aim: task.Authored<LaserLineRenderer>("aimPrefab"), Laser: task.Authored<LaserLineRenderer>("laserPrefab")))
            .Distinct()
            .SelectMany(pair => Enumerable.Concat(
                pair.Aim.Source.Faults(
                    (pair.Aim.Owner.Layer != default, "an aiming line has real damage, so it belongs on the default layer")),
                pair.Laser.Source.Faults(
                    (pair.Laser.Owner.Layer != CombatLayers.EnemyDamageSource, "a laser belongs on EnemyDamageSource"))));

    [ContentRule]
    private static IEnumerable<ContentException> LasersHaveABox() => Content.AllLoaded<LaserLineRenderer>().SelectMany(
        laser =>
            laser.Source.Faults((laser.Authored<BoxCollider?>("boxCollider2D") is null, "without a boxCollider2D it is never laid out")));

    /// <summary>
    /// TrapProjectile appears twice because it has two colliders that must both start switched off,
    /// the blast and the trigger zone.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> BlastsAndMissilesStartHarmless() =>
    [
        .. StartOff<HomingProjectile>("collider"),
        .. StartOff<ThrowableProjectile>("exploseCollider"),
        .. StartOff<TrapProjectile>("exploseCollider"),
        .. StartOff<TrapProjectile>("mineTriggerZone"),
    ];

    /// <summary>
    /// Bosses may share a cutscene, which is then checked once. The signal may sit on any track,
    /// but its name must match exactly.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> BossCutscenesShowTheBar() =>
        Content.AllLoaded<BossEntrance>().Select(entrance => entrance.Authored<Timeline>("bossCutscene")).Distinct()
            .Where(cutscene => !cutscene.Tracks.SelectMany(track => track.Signals).Any(marker => marker.Signal == "ShowBossBar"))
            .Select(cutscene => cutscene.Source.Error("a boss's cutscene must signal ShowBossBar, as nothing else shows it"));

    /// <summary>
    /// A SetTriggerAction counts only when its targetState is true, since the same action also
    /// switches the trigger off.
    /// </summary>
    private static bool Exposes(GraphAction action) =>
        action is SpawnAction or EmergeAction || (action is SetTriggerAction && action.Authored<bool>("targetState"));

    /// <summary>
    /// Gives null when the entity has what the task asks for. Most arms match only when the need is
    /// not met; the others leave the decision to LackingPart or LackingClip. A
    /// SetObjectActiveAction that switches a part off asks for nothing.
    /// </summary>
    private static string? WhatIsLacking(GraphTask task, EnemyEntity template, EnemyConfig config) => task switch
    {
        ActivateBarrierAction or IsBarrierActiveDecision when template.Get<BarrierProcessor>() is null => "a BarrierProcessor",
        StartEnemySpawnAction or IsSpawnEnemyAvailableDecision when template is not BossEntity => "a BossEntity",
        PathedProjectilesAction when template is not BossEntity { ProjectilePathFollower: not null } => "a projectilePathFollower",
        SpawnVFXAction => LackingPart(template, task.Authored<string>("spawnPointName")),
        SetObjectActiveAction when task.Authored<bool>("isEnabled") => LackingPart(template, task.Authored<string>("objectName")),
        ModifyEntityStatAction when task.Authored<StatType>("statType") is var stat && !config.GetStats(false, 0).ContainsKey(stat) =>
            $"the stat {stat}",
        PlayAnimationAction or SetAnimationAction => LackingClip(template, task.Authored<EntityAnimationType>("targetType")),
        _ => null,
    };

    /// <summary>
    /// The root itself may bear the name, so it is compared before the descendants are searched.
    /// </summary>
    private static string? LackingPart(EnemyEntity template, string name) =>
        template.Owner.Name == name || template.Owner.FindDescendant(name) is not null ? null : $"a part named '{name}'";

    private static string? LackingClip(EnemyEntity template, EntityAnimationType type)
    {
        // An entry in the list of animations overrides the clip's name. If Idle is listed with the
        // asset 'Rest', the rig needs 'Rest'; if it is not listed, or has no asset, the rig needs
        // 'Idle'.
        var listed = template.Get<VisualsProcessor>()?.Authored<List<EntityAnimationReference>>("animations");
        var clip = listed?.Find(reference => reference.Type == type)?.Asset ?? type.ToString();
        // Comparing with true makes a template without a Skeleton or a Rig count as lacking the
        // clip, because the chain gives null there.
        return template.GetInChildren<Skeleton>(includeInactive: true)?.Rig?.HasClip(clip) == true ? null : $"the clip '{clip}'";
    }

    /// <summary>
    /// Reads the collider's state as authored on the template, before any instance runs. The key
    /// must name an authored member of T, because Authored ends in Last, which throws when nothing
    /// matches.
    /// </summary>
    private static IEnumerable<ContentException> StartOff<T>(string key) where T : Component => Content.AllLoaded<T>().SelectMany(
        holder => holder.Source.Faults((holder.Authored<Collider>(key).Enabled, $"its {key} must be authored with enabled: false")));
}
