using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Art;

/// <summary>
/// The look of every skin number. The free skins are the courier in other colours; every other skin has its own
/// outline (head, hat or hair, back, collar, shoulders, hands, boots), told apart at play size by shape first.
/// </summary>
public static class SkinLooks
{
    /// <summary>The look of a skin; the courier for numbers without one (0, 15, anything outside the table).</summary>
    public static DollLook For(int skin) => skin switch
    {
        1 => Courier(0x2A3F7A, 0xE8623A, 0x2E2E3E, chest: 1, crest: 0),
        2 => Courier(0x8C6BC8, 0x6FE3C1, 0xF4F0FA, chest: 3, crest: 2),
        3 => Courier(0x35306E, 0xFF7A2A, 0x1F1E2A, chest: 0, crest: 1),
        // Rooftop racer: a finned helmet, padded shoulders, stripes, knee boots.
        4 => Courier(0x7A2E5A, 0xE8B84A, 0x7A2E5A, chest: 4, crest: 1) with
        {
            Pattern = SuitPattern.Stripes,
            Shoulders = ShoulderStyle.Pads,
            Boots = BootStyle.Tall,
            Satchel = false,
            Visor = H(0x3A1A2A),
            VisorGleam = H(0xFFD88A),
        },
        // Panda: a bear costume with round ears and black limbs.
        5 => Face(0xF4F2EC, 0x6CBF4A, skin: 0xF8F6F0) with
        {
            Limbs = H(0x26252E),
            Cloth = H(0x26252E),
            Glove = H(0x26252E),
            Ears = EarStyle.Round,
            Eyes = EyeStyle.Patches,
            Snout = SnoutStyle.Muzzle,
            Pattern = SuitPattern.Belly,
            Hands = HandStyle.Paw,
            Boots = BootStyle.Paw,
            Scarf = true,
            Cape = H(0x6CBF4A),
        },
        // Neon runner: a glowing crest of hair, shades, lit seams, trainers.
        6 => Face(0x1E1E2A, 0x39FF9A, skin: 0x8A5A3A) with
        {
            HairStyle = HairStyle.Crest,
            Hair = H(0x2A2A36),
            Eyes = EyeStyle.Shades,
            Visor = H(0x1A3A2A),
            Pattern = SuitPattern.Neon,
            Boots = BootStyle.Sneaker,
            Boot = H(0x2A2A36),
            Shoulders = ShoulderStyle.Pads,
        },
        // Ink wraith: a dark hood with pale goggles and a dripping cape.
        7 => Face(0x2A2830, 0xC9CED8, skin: 0x17161C) with
        {
            Head = HeadStyle.Hood,
            Cloth = H(0x17161C),
            Eyes = EyeStyle.Glow,
            Accent = H(0x9AE8FF),
            Back = BackStyle.Tattered,
            Cape = H(0x1A1920),
            Pattern = SuitPattern.Courier,
            ChestMark = 4,
            Satchel = false,
            Boots = BootStyle.Tall,
            Boot = H(0x101014),
            Glove = H(0x101014),
        },
        // Rag doll: a stitched sack head with a button eye, patched burlap.
        8 => Face(0xB8976A, 0xC8403A, skin: 0xC8A97C) with
        {
            Head = HeadStyle.Sack,
            Helmet = H(0xD8B98A),
            Pattern = SuitPattern.Patches,
            Hands = HandStyle.Bare,
            Skin = H(0xC8A97C),
            Boots = BootStyle.Bare,
            Satchel = false,
            Belt = false,
        },
        // Blossom: a long braid, a flower, a wrapped robe.
        9 => Face(0xE88AA8, 0xFFF4F8, skin: 0xF0C8A8) with
        {
            HairStyle = HairStyle.Braid,
            Hair = H(0x2A1A2A),
            Hat = HatStyle.Flower,
            Accent = H(0xFFF4F8),
            Pattern = SuitPattern.Robe,
            Cloth = H(0x8A2E5A),
            Boots = BootStyle.Booties,
            Boot = H(0xFFF4F8),
            Hands = HandStyle.Bare,
            Satchel = false,
        },
        // Gilded: a golden champion with a crown, a short cape and gauntlets.
        10 => Face(0xE8C23A, 0xFFF6D0, skin: 0xF2CF4A) with
        {
            Hat = HatStyle.Crown,
            Accent = H(0xFFE27A),
            Back = BackStyle.Cape,
            Cape = H(0xFFF6D0),
            Cloth = H(0xE8C23A),
            Pattern = SuitPattern.Courier,
            ChestMark = 2,
            Hands = HandStyle.Gauntlet,
            Glove = H(0xC89A2A),
            Boots = BootStyle.Tall,
            Boot = H(0xC89A2A),
            Satchel = false,
            Shoulders = ShoulderStyle.Plates,
            Helmet = H(0xF2CF4A),
        },
        // Tinker: goggles up, a leather apron, big gloves (the cog pack is an extra).
        11 => Face(0x9C8A5A, 0xD8A040, skin: 0xD89A72) with
        {
            HairStyle = HairStyle.Bob,
            Hair = H(0x5A3A22),
            Eyes = EyeStyle.GogglesUp,
            Visor = H(0x5AC8B8),
            Pattern = SuitPattern.Dungarees,
            Cloth = H(0x6A4A2A),
            BareArms = true,
            Hands = HandStyle.Gauntlet,
            Glove = H(0x7A4A2A),
            Boots = BootStyle.Heavy,
            Boot = H(0x4A3A2A),
            Satchel = false,
        },
        // Gardener: a wide straw hat, dungarees, rubber boots.
        12 => Face(0xC84A3A, 0xF0D080, skin: 0xE0A882) with
        {
            Hat = HatStyle.Straw,
            Accent = H(0xC84A3A),
            Pattern = SuitPattern.Dungarees,
            Beard = true,
            Hair = H(0x8A6A4A),
            Boots = BootStyle.Wellies,
            Boot = H(0x4A8A3A),
            Hands = HandStyle.Mitten,
            Glove = H(0x6AA84A),
            Satchel = false,
            Cloth = H(0x3A6AA8),
            HatCloth = H(0xE8C878),
        },
        // Windrunner: aviator goggles, a long scarf, knee boots.
        13 => Face(0x39ABEB, 0xF4EEE2, skin: 0xE8B48A) with
        {
            HairStyle = HairStyle.Bob,
            Hair = H(0xF0F0F4),
            Eyes = EyeStyle.Goggles,
            Visor = H(0x2A5A8A),
            Scarf = true,
            Cape = H(0xF28A2A),
            Pattern = SuitPattern.Courier,
            ChestMark = 0,
            Boots = BootStyle.Tall,
            Boot = H(0x5A4A3A),
            Satchel = true,
            Strap = H(0x5A4A3A),
        },
        // Deep diver: a riveted round helmet, an air tank, heavy boots.
        14 => Face(0x8E98A8, 0x4AD0FF, skin: 0) with
        {
            Head = HeadStyle.Diver,
            Helmet = H(0xA8B0BC),
            Visor = H(0x2A6A8A),
            Pattern = SuitPattern.Rivets,
            Back = BackStyle.Tank,
            Cape = H(0xD8A040),
            Hands = HandStyle.Gauntlet,
            Glove = H(0x6A7282),
            Boots = BootStyle.Heavy,
            Boot = H(0x4A5262),
            Satchel = false,
        },
        // Flamingo: a beak, a feather boa, stilt legs.
        16 => Face(0xE45CA0, 0xFFB38A, skin: 0xF08AB8) with
        {
            Snout = SnoutStyle.Beak,
            Hat = HatStyle.Tuft,
            Collar = CollarStyle.Boa,
            Accent = H(0xFFB0D0),
            Pattern = SuitPattern.Feathers,
            Boots = BootStyle.Webbed,
            Hands = HandStyle.Bare,
            Satchel = false,
            Belt = false,
        },
        // Night ops: a balaclava with one green slit, camouflage, a pack.
        17 => Face(0x2E3A2E, 0x2EDE5C, skin: 0x222A22) with
        {
            Eyes = EyeStyle.Slit,
            Pattern = SuitPattern.Camo,
            SuitDark = H(0x1E261E),
            Back = BackStyle.Pack,
            Cape = H(0x3A4A32),
            Boots = BootStyle.Heavy,
            Boot = H(0x1A1E1A),
            Glove = H(0x1A1E1A),
            Satchel = false,
            Shoulders = ShoulderStyle.Pads,
        },
        // Pizza runner: a peaked cap, a box on the back, trainers.
        18 => Face(0xFFC400, 0xD8432E, skin: 0xD8A07A) with
        {
            Hat = HatStyle.Cap,
            Cloth = H(0xD8432E),
            Accent = H(0xFFF0C0),
            HairStyle = HairStyle.Curly,
            Hair = H(0x3A2A1A),
            Pattern = SuitPattern.Courier,
            ChestMark = 1,
            Back = BackStyle.Box,
            Cape = H(0xE8D0A0),
            Boots = BootStyle.Sneaker,
            Boot = H(0xD8432E),
            Satchel = false,
        },
        // Lifeguard: a sun visor, a whistle, a swim ring, bare arms and legs.
        19 => Face(0xC81E1E, 0xFFF0E0, skin: 0xC8865A) with
        {
            HairStyle = HairStyle.Spiky,
            Hair = H(0xF0D06A),
            Eyes = EyeStyle.Shades,
            Accent = H(0xFFFFFF),
            Visor = H(0x2A2A3A),
            Pattern = SuitPattern.Vest,
            Cloth = H(0xC81E1E),
            Collar = CollarStyle.Whistle,
            Back = BackStyle.Ring,
            Cape = H(0xFF5A3A),
            BareArms = true,
            BareLegs = true,
            Hands = HandStyle.Bare,
            Boots = BootStyle.Bare,
            Satchel = false,
            Belt = false,
        },
        // Moonwatcher: a pointed hood with a crescent, round lenses, a long cape.
        20 => Face(0x202028, 0xFFE08A, skin: 0xE8C0A0) with
        {
            Head = HeadStyle.Hood,
            Hat = HatStyle.Moon,
            Cloth = H(0x3A3A7A),
            Eyes = EyeStyle.Lenses,
            Visor = H(0x8FD8FF),
            Back = BackStyle.LongCape,
            Cape = H(0x2A2A5A),
            Pattern = SuitPattern.Courier,
            ChestMark = 2,
            Satchel = false,
            Boots = BootStyle.Tall,
            Boot = H(0x1A1A2A),
        },
        // Angler: a rain hat, a beard, a slicker and wellies.
        21 => Face(0x337FDD, 0xFFD83A, skin: 0xE8A880) with
        {
            Hat = HatStyle.Souwester,
            Cloth = H(0xFFD83A),
            Beard = true,
            Hair = H(0xE8E4DA),
            Pattern = SuitPattern.Dungarees,
            Boots = BootStyle.Wellies,
            Boot = H(0xFFD83A),
            Hands = HandStyle.Mitten,
            Glove = H(0xFFD83A),
            Satchel = false,
        },
        // Jester: a three-pointed cap with bells, diamonds, a ruff, curled shoes.
        22 => Face(0x8A5AC8, 0x7AE04A, skin: 0xF4E0D0) with
        {
            Hat = HatStyle.Jester,
            Cloth = H(0xFFD86A),
            Pattern = SuitPattern.Harlequin,
            Collar = CollarStyle.Ruff,
            Eyes = EyeStyle.Painted,
            Boots = BootStyle.Curled,
            Boot = H(0x7AE04A),
            Shoulders = ShoulderStyle.Puff,
            Hands = HandStyle.Glove,
            Glove = H(0xF4F0E8),
            Satchel = false,
        },
        // Nomad: a hood, a veil and goggles, a long scarf, a robe.
        23 => Face(0xC8AC96, 0x7A5A3A, skin: 0xB87A52) with
        {
            Head = HeadStyle.Hood,
            Cloth = H(0xD8C0A8),
            Eyes = EyeStyle.Veil,
            Scarf = true,
            Cape = H(0xA8503A),
            Pattern = SuitPattern.Robe,
            Accent = H(0xA8503A),
            Boots = BootStyle.Tall,
            Boot = H(0x7A5A3A),
            Hands = HandStyle.Bare,
            Satchel = false,
        },
        // Acrobat: a top knot, a striped leotard, bare arms, slippers.
        24 => Face(0x2A5AB8, 0xFFFFFF, skin: 0xF1C4A3) with
        {
            HairStyle = HairStyle.Bun,
            Hair = H(0x1A1A2A),
            Pattern = SuitPattern.Stripes,
            BareArms = true,
            Hands = HandStyle.Bare,
            Limbs = H(0x2A5AB8),
            Boots = BootStyle.Booties,
            Boot = H(0xE8403A),
            Accent = H(0xF4F0F0),
            Satchel = false,
            Belt = false,
            Collar = CollarStyle.BowTie,
        },
        // Lineman: a hard hat with a lamp, a work vest, insulated gloves.
        25 => Face(0x2A3A5A, 0x00DDFF, skin: 0xE0A080) with
        {
            Hat = HatStyle.HardHat,
            Cloth = H(0xFFC83A),
            Pattern = SuitPattern.HiVis,
            Hands = HandStyle.Gauntlet,
            Glove = H(0x00B8D8),
            Boots = BootStyle.Heavy,
            Boot = H(0x3A2A1A),
            Satchel = false,
        },
        // Unicorn: a spiral horn, tall ears, a mane, hooves (the tail is an extra).
        26 => Face(0xF4EEFA, 0xDF21DC, skin: 0xFAF6FF) with
        {
            Hat = HatStyle.Horn,
            Ears = EarStyle.Tall,
            HairStyle = HairStyle.Mane,
            Hair = H(0xFF8ACC),
            Accent = H(0xFFD86A),
            Pattern = SuitPattern.Belly,
            Hands = HandStyle.Hoof,
            Glove = H(0xB88AD8),
            Boots = BootStyle.Hoof,
            Satchel = false,
            Belt = false,
            Collar = CollarStyle.BowTie,
        },
        // Ape: a furry costume with round ears, a muzzle, long arms, a leaf band.
        27 => Face(0x6A4A32, 0x358614, skin: 0x7A5A3A) with
        {
            Ears = EarStyle.Round,
            Cloth = H(0x5A3A28),
            Snout = SnoutStyle.Muzzle,
            Hat = HatStyle.Headband,
            Pattern = SuitPattern.Belly,
            Hands = HandStyle.Paw,
            Glove = H(0x5A3A28),
            Boots = BootStyle.Paw,
            Satchel = false,
            Belt = false,
            Shoulders = ShoulderStyle.None,
        },
        // Imp: pointy ears, two horns, glowing eyes, a torn cape, claws.
        28 => Face(0x3D1258, 0xF2A33A, skin: 0xB48AD0) with
        {
            Ears = EarStyle.Pointy,
            Hat = HatStyle.Horns,
            Eyes = EyeStyle.Dots,
            Back = BackStyle.Tattered,
            Cape = H(0x2A0A3E),
            Cloth = H(0xF2A33A),
            Hands = HandStyle.Claw,
            Glove = H(0xB48AD0),
            Boots = BootStyle.Curled,
            Boot = H(0x2A0A3E),
            Satchel = false,
            Pattern = SuitPattern.Courier,
            ChestMark = 4,
        },
        // Alchemist: wild white hair, brass goggles, a long lab coat.
        29 => Face(0x4A5A7A, 0xECC03D, skin: 0xE8B898) with
        {
            HairStyle = HairStyle.Wild,
            Hair = H(0xF4F4F8),
            Eyes = EyeStyle.Goggles,
            Visor = H(0x6AD8A8),
            Pattern = SuitPattern.Coat,
            Cloth = H(0xF4F2EC),
            Hands = HandStyle.Glove,
            Glove = H(0x3AA88A),
            Boots = BootStyle.Tall,
            Boot = H(0x3A2A2A),
            Satchel = false,
        },
        // Pumpkin: a carved, glowing pumpkin head and a tattered cape.
        30 => Face(0x3A4A2A, 0xE87A2A, skin: 0) with
        {
            Head = HeadStyle.Pumpkin,
            Helmet = H(0xE87A2A),
            Back = BackStyle.Tattered,
            Cape = H(0x2A2A22),
            Cloth = H(0x6A3A1A),
            Pattern = SuitPattern.Patches,
            Hands = HandStyle.Mitten,
            Glove = H(0x6A3A1A),
            Boots = BootStyle.Boot,
            Boot = H(0x2A2A22),
            Satchel = false,
        },
        // Magician: a top hat, a mask, a bow tie and a long cape.
        31 => Face(0x2A2A34, 0xE8403A, skin: 0xF0C8A8) with
        {
            Hat = HatStyle.TopHat,
            HatCloth = H(0x1E1E26),
            Cloth = H(0xC8302A),
            Collar = CollarStyle.BowTie,
            Back = BackStyle.LongCape,
            Cape = H(0x1E1E26),
            Hands = HandStyle.Glove,
            Glove = H(0xF8F4EC),
            Boots = BootStyle.Tall,
            Boot = H(0x141418),
            Satchel = false,
        },
        // Ember: hair on fire, a dark wrap, bare arms.
        32 => Face(0x2A1418, 0xAA1500, skin: 0x6A3A2A) with
        {
            HairStyle = HairStyle.Flame,
            Hair = H(0xFF6A1A),
            Pattern = SuitPattern.Robe,
            Cloth = H(0xAA1500),
            Accent = H(0xFF8A2A),
            BareArms = true,
            Hands = HandStyle.Bare,
            Boots = BootStyle.Tall,
            Boot = H(0x1A0E10),
            Satchel = false,
            Eyes = EyeStyle.Dots,
        },
        // Ranger: a stiff-brimmed hat, a pack, boots.
        33 => Face(0x436256, 0xF0E0A8, skin: 0xD8A07A) with
        {
            Hat = HatStyle.Ranger,
            Cloth = H(0x8A6A42),
            Accent = H(0x3A4A3A),
            HairStyle = HairStyle.Bob,
            Hair = H(0x6A3A22),
            Pattern = SuitPattern.Courier,
            ChestMark = 4,
            Back = BackStyle.Pack,
            Cape = H(0x6A5A3A),
            Boots = BootStyle.Heavy,
            Boot = H(0x4A3222),
            Satchel = false,
        },
        // Tiger: striped fur, round ears, a muzzle, paws, a tail.
        34 => Face(0xFF7700, 0x2C2C3A, skin: 0xFF8A1A) with
        {
            Ears = EarStyle.Round,
            Cloth = H(0xFF7700),
            Snout = SnoutStyle.Muzzle,
            Pattern = SuitPattern.Tiger,
            Back = BackStyle.Tail,
            SuitDark = H(0x2C2C3A),
            Accent = H(0xFFE8C8),
            Hands = HandStyle.Paw,
            Glove = H(0xFFE8C8),
            Boots = BootStyle.Paw,
            Satchel = false,
            Belt = false,
        },
        // Astronaut: a glass dome, a life-support pack, heavy boots.
        35 => Face(0xE8E4F0, 0xFF8AC8, skin: 0xC88A6A) with
        {
            Head = HeadStyle.Dome,
            Helmet = H(0xD8D4E4),
            HairStyle = HairStyle.Bob,
            Hair = H(0x3A2A4A),
            Back = BackStyle.Pack,
            Cape = H(0xC8C4D8),
            Pattern = SuitPattern.Courier,
            ChestMark = 3,
            Hands = HandStyle.Gauntlet,
            Glove = H(0xFF8AC8),
            Boots = BootStyle.Heavy,
            Boot = H(0xB8B4C8),
            Satchel = false,
            SuitDark = H(0xC0BCD0),
        },
        // Mountaineer: a bobble hat, a beard, a fur-trimmed parka, a tall pack.
        36 => Face(0xC8403A, 0xF0E0C8, skin: 0xE8A880) with
        {
            Hat = HatStyle.Bobble,
            HatCloth = H(0x3A6AA8),
            Cloth = H(0xF0E8D8),
            Accent = H(0xF0E0C8),
            Beard = true,
            Hair = H(0x8A4A2A),
            Collar = CollarStyle.Fur,
            Back = BackStyle.Pack,
            Cape = H(0x5A7A3A),
            Pattern = SuitPattern.Courier,
            ChestMark = 4,
            Hands = HandStyle.Mitten,
            Glove = H(0x3A6AA8),
            Boots = BootStyle.Heavy,
            Boot = H(0x5A3A2A),
            Satchel = false,
        },
        // Dragonfly: insect lenses, feelers, a shiny segmented suit (37 adds wings).
        37 or 51 => Face(0x2A7A8A, 0x7AF0C8, skin: 0x3A9AA8) with
        {
            Eyes = EyeStyle.Lenses,
            Visor = H(0x2AE8A8),
            Hat = HatStyle.Feelers,
            Pattern = SuitPattern.Segments,
            SuitDark = H(0x1A4A5A),
            Hands = HandStyle.Claw,
            Glove = H(0x1A4A5A),
            Boots = BootStyle.Boot,
            Boot = H(0x1A4A5A),
            Satchel = false,
            Belt = false,
        },
        // Toddler: a frilled bonnet, a bib, a onesie, mittens, booties.
        38 => Face(0xB1F1F8, 0xFFB8D0, skin: 0xF8D0B8) with
        {
            Hat = HatStyle.Bonnet,
            Cloth = H(0xF8F4FF),
            Collar = CollarStyle.Bib,
            Pattern = SuitPattern.Belly,
            Hands = HandStyle.Mitten,
            Glove = H(0xFFB8D0),
            Boots = BootStyle.Booties,
            Boot = H(0xFFB8D0),
            Satchel = false,
            Belt = false,
            Eyes = EyeStyle.Painted,
        },
        // Newsie: a flat cap, a printed suit, a satchel of papers.
        39 => Face(0xE8E4D8, 0xE8403A, skin: 0xE8B48A) with
        {
            Hat = HatStyle.FlatCap,
            Cloth = H(0x6A6A72),
            Pattern = SuitPattern.Halftone,
            HairStyle = HairStyle.Curly,
            Hair = H(0xC8602A),
            Boots = BootStyle.Boot,
            Boot = H(0x3A2A2A),
            Satchel = true,
            Strap = H(0x6A4A2A),
        },
        // Tin robot: a boxy head with lamp eyes, rivets, pincers.
        40 => Face(0xB8C0CC, 0xFF5A3A, skin: 0) with
        {
            Head = HeadStyle.Robot,
            Helmet = H(0xC8D0DC),
            Pattern = SuitPattern.Rivets,
            SuitDark = H(0x8890A0),
            Hands = HandStyle.Claw,
            Glove = H(0x8890A0),
            Boots = BootStyle.Heavy,
            Boot = H(0x6A7282),
            Shoulders = ShoulderStyle.Plates,
            Satchel = false,
            Belt = false,
        },
        // Knight: a plumed great helm, plates, a tabard.
        41 => Face(0x8A909E, 0xB8E83A, skin: 0) with
        {
            Head = HeadStyle.GreatHelm,
            Helmet = H(0xB0B8C4),
            Hat = HatStyle.Plume,
            Accent = H(0xE8C03A),
            Pattern = SuitPattern.Tabard,
            Cloth = H(0x3A7A4A),
            Shoulders = ShoulderStyle.Plates,
            Hands = HandStyle.Gauntlet,
            Glove = H(0x9098A4),
            Boots = BootStyle.Heavy,
            Boot = H(0x7A828E),
            Satchel = false,
        },
        // Mech pilot: an angular helmet with a lit slit, big plates.
        42 => Face(0xA8B0C0, 0x2EEFFF, skin: 0) with
        {
            Head = HeadStyle.Mech,
            Helmet = H(0xD0D8E4),
            Pattern = SuitPattern.Neon,
            SuitDark = H(0x5A6272),
            Shoulders = ShoulderStyle.Plates,
            Hands = HandStyle.Gauntlet,
            Glove = H(0x6A7282),
            Boots = BootStyle.Heavy,
            Boot = H(0x5A6272),
            Satchel = false,
        },
        // Axolotl: gill frills, a wide smile, a soft belly, webbed feet.
        43 => Face(0xF0A0C0, 0xFF6A9A, skin: 0xF8B8D0) with
        {
            Ears = EarStyle.Frills,
            Pattern = SuitPattern.Belly,
            Hands = HandStyle.Bare,
            Boots = BootStyle.Bare,
            Satchel = false,
            Belt = false,
            Back = BackStyle.Tail,
            SuitDark = H(0xD0809A),
        },
        // Puppet: a painted wooden face, a ruff, pegged joints, ball hands and feet.
        44 => Face(0xD8A062, 0xFF2F2F, skin: 0xE8B880) with
        {
            Eyes = EyeStyle.Painted,
            HairStyle = HairStyle.Bob,
            Hair = H(0x5A2A1A),
            Collar = CollarStyle.Ruff,
            Pattern = SuitPattern.Wood,
            SuitDark = H(0x9A6A3A),
            Hands = HandStyle.Wood,
            Boots = BootStyle.Peg,
            Satchel = false,
            Belt = false,
            Limbs = H(0xC08A52),
        },
        // Lava golem: a rock body with glowing cracks, spikes, glowing eyes.
        45 => Face(0x3A3036, 0xFF6A1A, skin: 0x4A3A3E) with
        {
            Eyes = EyeStyle.Glow,
            Pattern = SuitPattern.Cracks,
            SuitDark = H(0x2A2226),
            Shoulders = ShoulderStyle.Spikes,
            Hands = HandStyle.Gauntlet,
            Glove = H(0x4A3A3E),
            Boots = BootStyle.Heavy,
            Boot = H(0x2A2226),
            Satchel = false,
            Belt = false,
        },
        // Piggy: floppy ears, a snout, a curly tail, hooves.
        46 => Face(0xF4A8B8, 0xC8607A, skin: 0xF8B8C8) with
        {
            Ears = EarStyle.Floppy,
            Snout = SnoutStyle.Pig,
            Pattern = SuitPattern.Belly,
            Back = BackStyle.CurlyTail,
            Hands = HandStyle.Hoof,
            Glove = H(0x8A4A5A),
            Boots = BootStyle.Hoof,
            Satchel = false,
            Belt = false,
        },
        // Retro: a little television for a head, a suit of blocks.
        47 => Face(0x4AA84A, 0x7AFF6A, skin: 0) with
        {
            Head = HeadStyle.Screen,
            Helmet = H(0xC8B898),
            Visor = H(0x1A3A1A),
            Pattern = SuitPattern.Pixels,
            SuitDark = H(0x2A6A2A),
            Boots = BootStyle.Sneaker,
            Boot = H(0x2A2A2A),
            Satchel = false,
        },
        // Mime: a painted white face, a beret, stripes.
        48 => Face(0xF4F4F4, 0x2A2A30, skin: 0xFAFAFA) with
        {
            Eyes = EyeStyle.Mime,
            Hat = HatStyle.Beret,
            Cloth = H(0x1E1E24),
            Pattern = SuitPattern.Stripes,
            Limbs = H(0x1E1E24),
            Hands = HandStyle.Glove,
            Glove = H(0xFFFFFF),
            Boots = BootStyle.Booties,
            Boot = H(0x1E1E24),
            Satchel = false,
            Belt = false,
        },
        // Sweep: soot, curly hair, a chimney brush over the shoulder.
        49 => Face(0x242424, 0x8A8A94, skin: 0xB89078) with
        {
            HairStyle = HairStyle.Curly,
            Hair = H(0x1A1A1A),
            Back = BackStyle.Brush,
            Pattern = SuitPattern.Patches,
            Boots = BootStyle.Heavy,
            Boot = H(0x141414),
            Glove = H(0x3A3A3A),
            Satchel = false,
            Hat = HatStyle.Headband,
        },
        // Snowman: a snowball head with a bucket, a striped scarf, twig arms.
        50 => Face(0xF0F4FA, 0x5A9A4A, skin: 0) with
        {
            Head = HeadStyle.Snowball,
            Helmet = H(0xF8FAFF),
            Hat = HatStyle.Bucket,
            Cloth = H(0x6A7A8A),
            Scarf = true,
            Cape = H(0xE8403A),
            Pattern = SuitPattern.Snow,
            Hands = HandStyle.Twig,
            Boots = BootStyle.Snow,
            Satchel = false,
            Belt = false,
        },
        _ => DollLook.Courier,
    };

    private static Color H(int rgb) => Palette.Hex(rgb);

    /// <summary>The courier in other colours, with its chest mark and helmet crest.</summary>
    private static DollLook Courier(int suit, int accent, int helmet, int chest, int crest)
    {
        var s = H(suit);
        var a = H(accent);
        return new DollLook { Suit = s, SuitDark = Palette.Darken(s, 0.3f), Accent = a, Helmet = H(helmet), HelmetStripe = a, ChestMark = chest, Crest = crest };
    }

    /// <summary>A face head in a plain suit: the start of every shaped look.</summary>
    private static DollLook Face(int suit, int accent, int skin)
    {
        var s = H(suit);
        return new DollLook
        {
            Head = HeadStyle.Face, Suit = s, SuitDark = Palette.Darken(s, 0.3f), Accent = H(accent), Skin = skin == 0 ? Palette.Hex(0xE8B48A) : H(skin),
            Pattern = SuitPattern.Courier, ChestMark = 4, Satchel = false,
        };
    }
}
