/*
 * Gives Region its vocabulary: separate enums for the two-letter, three-letter and number forms of
 * an area's code. The JSON converter in ReferenceData matches table text to member names, Region
 * compares the values, and GetTag turns a member back into text by its name, so a rename changes
 * both what can be read and what is written. The enums are ordered independently, so a value must
 * not be cast from one to another: Afghanistan is AF at 3 and AFG at 2, while _004 is 1 in
 * ISO31662.Numeric but 4 in Unm49.Numeric.
 */
namespace Tolvo.Localization;

// Each member is a code of the standard that its type names, and the code is all there is to say of it.
#pragma warning disable CS1591

/// <summary>The codes of countries and areas. A member's value is its position, never the numeric code.</summary>
public static class RegionCodes
{
    /// <summary>Codes of the countries and areas of the world, in their letter and number forms.</summary>
    public static class ISO31662
    {
        /// <summary>Two-letter country codes.</summary>
        public enum Alpha2
        {
            /// <summary>
            /// Must stay first, at 0, because Region takes 0 to mean that a code is missing. With
            /// AD at 0, Andorra's two-letter code would count as absent and GetTag would skip it.
            /// </summary>
            None,
            /// <summary>
            /// A code inserted in alphabetical order raises the value of each member after it, so a
            /// number kept from before the change would then name another area.
            /// </summary>
            AD, AE, AF, AG, AI, AL, AM, AO, AQ, AR, AS, AT, AU, AW, AX, AZ, BA, BB, BD, BE, BF, BG, BH, BI, BJ, BL, BM, BN, BO,
            BQ, BR, BS, BT, BV, BW, BY, BZ, CA, CC, CD, CF, CG, CH, CI, CK, CL, CM, CN, CO, CR, CU, CV, CW, CX, CY, CZ, DE, DJ,
            /// <summary>
            /// GetTag writes these names out as they stand, in capitals, which also keep codes such
            /// as DO, IN and IS from clashing with C# keywords.
            /// </summary>
            DK, DM, DO, DZ, EC, EE, EG, EH, ER, ES, ET, FI, FJ, FK, FM, FO, FR, GA, GB, GD, GE, GF, GG, GH, GI, GL, GM, GN, GP,
            GQ, GR, GS, GT, GU, GW, GY, HK, HM, HN, HR, HT, HU, ID, IE, IL, IM, IN, IO, IQ, IR, IS, IT, JE, JM, JO, JP, KE, KG,
            KH, KI, KM, KN, KP, KR, KW, KY, KZ, LA, LB, LC, LI, LK, LR, LS, LT, LU, LV, LY, MA, MC, MD, ME, MF, MG, MH, MK, ML,
            MM, MN, MO, MP, MQ, MR, MS, MT, MU, MV, MW, MX, MY, MZ, NA, NC, NE, NF, NG, NI, NL, NO, NP, NR, NU, NZ, OM, PA, PE,
            PF, PG, PH, PK, PL, PM, PN, PR, PS, PT, PW, PY, QA, RE, RO, RS, RU, RW, SA, SB, SC, SD, SE, SG, SH, SI, SJ, SK, SL,
            SM, SN, SO, SR, SS, ST, SV, SX, SY, SZ, TC, TD, TF, TG, TH, TJ, TK, TL, TM, TN, TO, TR, TT, TV, TW, TZ, UA, UG, UM,
            US, UY, UZ, VA, VC, VE, VG, VI, VN, VU, WF, WS, YE, YT, ZA, ZM, ZW,
        }

        /// <summary>Three-letter country codes.</summary>
        public enum Alpha3
        {
            /// <summary>
            /// Region.Equals ignores a three-letter code of None. Without that guard, a bare FR and
            /// a bare DE would be equal, as both have None here.
            /// </summary>
            None,
            /// <summary>
            /// These codes reach a tag only when the two-letter one is None: AFG alone gives "AFG",
            /// but with AF also set GetTag stops at "AF".
            /// </summary>
            ABW, AFG, AGO, AIA, ALA, ALB, AND, ARE, ARG, ARM, ASM, ATA, ATF, ATG, AUS, AUT, AZE, BDI, BEL, BEN, BES, BFA, BGD,
            BGR, BHR, BHS, BIH, BLM, BLR, BLZ, BMU, BOL, BRA, BRB, BRN, BTN, BVT, BWA, CAF, CAN, CCK, CHE, CHL, CHN, CIV, CMR,
            COD, COG, COK, COL, COM, CPV, CRI, CUB, CUW, CXR, CYM, CYP, CZE, DEU, DJI, DMA, DNK, DOM, DZA, ECU, EGY, ERI, ESH,
            ESP, EST, ETH, FIN, FJI, FLK, FRA, FRO, FSM, GAB, GBR, GEO, GGY, GHA, GIB, GIN, GLP, GMB, GNB, GNQ, GRC, GRD, GRL,
            GTM, GUF, GUM, GUY, HKG, HMD, HND, HRV, HTI, HUN, IDN, IMN, IND, IOT, IRL, IRN, IRQ, ISL, ISR, ITA, JAM, JEY, JOR,
            JPN, KAZ, KEN, KGZ, KHM, KIR, KNA, KOR, KWT, LAO, LBN, LBR, LBY, LCA, LIE, LKA, LSO, LTU, LUX, LVA, MAC, MAF, MAR,
            MCO, MDA, MDG, MDV, MEX, MHL, MKD, MLI, MLT, MMR, MNE, MNG, MNP, MOZ, MRT, MSR, MTQ, MUS, MWI, MYS, MYT, NAM, NCL,
            NER, NFK, NGA, NIC, NIU, NLD, NOR, NPL, NRU, NZL, OMN, PAK, PAN, PCN, PER, PHL, PLW, PNG, POL, PRI, PRK, PRT, PRY,
            PSE, PYF, QAT, REU, ROU, RUS, RWA, SAU, SDN, SEN, SGP, SGS, SHN, SJM, SLB, SLE, SLV, SMR, SOM, SPM, SRB, SSD, STP,
            SUR, SVK, SVN, SWE, SWZ, SXM, SYC, SYR, TCA, TCD, TGO, THA, TJK, TKL, TKM, TLS, TON, TTO, TUN, TUR, TUV, TWN, TZA,
            UGA, UKR, UMI, URY, USA, UZB, VAT, VCT, VEN, VGB, VIR, VNM, VUT, WLF, WSM, YEM, ZAF, ZMB, ZWE,
        }

        /// <summary>Numeric country codes.</summary>
        public enum Numeric
        {
            None,
            /// <summary>
            /// The underscore is there because a C# name cannot begin with a digit. Casting a
            /// numeric code picks the wrong member: 4 gives _012, the fifth in the list, and not
            /// _004.
            /// </summary>
            _004, _008, _010, _012, _016, _020, _024, _028, _031, _032, _036, _040, _044, _048, _050, _051, _052, _056, _060,
            _064, _068, _070, _072, _074, _076, _084, _086, _090, _092, _096, _100, _104, _108, _112, _116, _120, _124, _132,
            _136, _140, _144, _148, _152, _156, _158, _162, _166, _170, _174, _175, _178, _180, _184, _188, _191, _192, _196,
            _203, _204, _208, _212, _214, _218, _222, _226, _231, _232, _233, _234, _238, _239, _242, _246, _248, _250, _254,
            _258, _260, _262, _266, _268, _270, _275, _276, _288, _292, _296, _300, _304, _308, _312, _316, _320, _324, _328,
            _332, _334, _336, _340, _344, _348, _352, _356, _360, _364, _368, _372, _376, _380, _384, _388, _392, _398, _400,
            _404, _408, _410, _414, _417, _418, _422, _426, _428, _430, _434, _438, _440, _442, _446, _450, _454, _458, _462,
            _466, _470, _474, _478, _480, _484, _492, _496, _498, _499, _500, _504, _508, _512, _516, _520, _524, _528, _531,
            _533, _534, _535, _540, _548, _554, _558, _562, _566, _570, _574, _578, _580, _581, _583, _584, _585, _586, _591,
            _598, _600, _604, _608, _612, _616, _620, _624, _626, _630, _634, _638, _642, _643, _646, _652, _654, _659, _660,
            _662, _663, _666, _670, _674, _678, _682, _686, _688, _690, _694, _702, _703, _704, _705, _706, _710, _716, _724,
            _728, _729, _732, _740, _744, _748, _752, _756, _760, _762, _764, _768, _772, _776, _780, _784, _788, _792, _795,
            _796, _798, _800, _804, _807, _818, _826, _831, _832, _833, _834, _840, _850, _854, _858, _860, _862, _876, _882,
            _887, _894,
        }
    }

    /// <summary>Numeric codes of countries and of the regions and continents that group them.</summary>
    public static class Unm49
    {
        /// <summary>Countries, continents and the world.</summary>
        public enum Numeric
        {
            /// <summary>
            /// When the letter codes are None as well, the region has no code at all: GetTag
            /// returns null, and Equals accepts only another region without a code.
            /// </summary>
            None,
            /// <summary>
            /// GetTag drops the first character of the name, so _001 becomes "001" with its leading
            /// zeros, which the bare value 1 would lose.
            /// </summary>
            _001, _002, _003, _004, _005, _008, _009, _010, _011, _012, _013, _014, _015, _016, _017, _018, _019, _020, _021,
            _024, _028, _029, _030, _031, _032, _034, _035, _036, _039, _040, _044, _048, _050, _051, _052, _053, _054, _056,
            _057, _060, _061, _064, _068, _070, _072, _074, _076, _084, _086, _090, _092, _096, _100, _104, _108, _112, _116,
            _120, _124, _132, _136, _140, _142, _143, _144, _145, _148, _150, _151, _152, _154, _155, _156, _158, _162, _166,
            _170, _174, _175, _178, _180, _184, _188, _191, _192, _196, _202, _203, _204, _208, _212, _214, _218, _222, _226,
            _231, _232, _233, _234, _238, _239, _242, _246, _248, _250, _254, _258, _260, _262, _266, _268, _270, _275, _276,
            _288, _292, _296, _300, _304, _308, _312, _316, _320, _324, _328, _332, _334, _336, _340, _344, _348, _352, _356,
            /// <summary>
            /// _419, Latin America, has no letter code, so its digits become the tag.
            /// XmlContentProvider also matches it by name to send Spanish with this region to the
            /// "ES_LA" folder.
            /// </summary>
            _360, _364, _368, _372, _376, _380, _384, _388, _392, _398, _400, _404, _408, _410, _414, _417, _418, _419, _422,
            _426, _428, _430, _434, _438, _440, _442, _446, _450, _454, _458, _462, _466, _470, _474, _478, _480, _484, _492,
            _496, _498, _499, _500, _504, _508, _512, _516, _520, _524, _528, _531, _533, _534, _535, _540, _548, _554, _558,
            _562, _566, _570, _574, _578, _580, _581, _583, _584, _585, _586, _591, _598, _600, _604, _608, _612, _616, _620,
            _624, _626, _630, _634, _638, _642, _643, _646, _652, _654, _659, _660, _662, _663, _666, _670, _674, _678, _680,
            _682, _686, _688, _690, _694, _702, _703, _704, _705, _706, _710, _716, _724, _728, _729, _732, _740, _744, _748,
            _752, _756, _760, _762, _764, _768, _772, _776, _780, _784, _788, _792, _795, _796, _798, _800, _804, _807, _818,
            /// <summary>
            /// ReferenceData.Load adds a UN area only if no known region equals it, and a shared
            /// number is enough: an area with _894 is left out when a country entry already has
            /// _894. Groupings such as _830, which ISO31662.Numeric lacks, need their member here.
            /// </summary>
            _826, _830, _831, _832, _833, _834, _840, _850, _854, _858, _860, _862, _876, _882, _887, _894,
        }
    }
}
